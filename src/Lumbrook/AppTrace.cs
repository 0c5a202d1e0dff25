using System.Globalization;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App;

/// <summary>
/// Writes what the application shows, one line per change, to the file named by the environment
/// variable LUMBROOK_TRACE: "scene NAME" when the active scene changes, "loaded A,B" when the set of
/// loaded scenes changes, "page N" each time a book's
/// spread is complete, "field NAME TEXT" when the text of the focused input field changes, "scroll NAME V"
/// when a scroll view's vertical position (1: top) changes, and "at NAME X Y" when the centre of an
/// element named in LUMBROOK_TRACE_AT (comma-separated) moves, and "shown A,B" once a frame showing the
/// loaded scenes is on screen with nothing left to come in: no transition covering them, no picture still
/// being read, decoded or prepared for the GPU, no finished load waiting to be handed over (the moment a person sees the
/// screen complete). Window tests and the benchmarks read it to check what real input did. Without the
/// variable nothing is added.
/// </summary>
internal sealed class AppTrace : Component
{
    public const string Variable = "LUMBROOK_TRACE";

    private StreamWriter? _writer;
    private string? _scene;
    private string? _loaded;
    private BookScene? _book;
    private InputField? _field;
    private string? _fieldText;
    private readonly Dictionary<ScrollRect, string> _scrolls = [];
    private readonly Dictionary<string, string> _places = [];
    private string[] _watched = [];
    private string? _shown;
    private static AppTrace? _current;

    // The scenes that play a covering transition while they are loaded.
    private static readonly string[] TransitionScenes = [nameof(TransitionType.CrossFade), nameof(TransitionType.CircleSwipe), nameof(TransitionType.CurtainClose)];

    /// <summary>
    /// Called by the window once each frame is on screen: writes "shown" when the loaded scenes are
    /// complete on screen for the first time since they changed.
    /// </summary>
    public static void Presented(Engine.Engine engine, bool picturesPending)
    {
        if (_current is not { _writer: not null } trace)
        {
            return;
        }
        var scenes = engine.Scenes.LoadedScenes.Select(l => l.Name).ToList();
        if (scenes.Any(TransitionScenes.Contains) || picturesPending || engine.Scenes.HasPendingOperations
            || engine.Services.Get<Engine.Assets.AssetStore>() is { PicturesAwaited: > 0 })
        {
            return;
        }
        var loaded = string.Join(',', scenes);
        if (loaded != trace._shown)
        {
            trace._shown = loaded;
            trace.Write($"shown {loaded}");
        }
    }

    /// <summary>Adds the trace to the persistent scene when the variable asks for it.</summary>
    public static void AttachIfAsked(Engine.Engine engine)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 })
        {
            return;
        }
        var obj = engine.Scenes.PersistentScene.CreateObject(nameof(AppTrace));
        obj.AddComponent<AppTrace>();
    }

    protected override void Awake()
    {
        var path = Environment.GetEnvironmentVariable(Variable)!;
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        _current = this;
        _watched = (Environment.GetEnvironmentVariable("LUMBROOK_TRACE_AT") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    protected override void LateUpdate()
    {
        var scene = Engine.Scenes.ActiveScene?.Name;
        if (scene != _scene)
        {
            _scene = scene;
            Write($"scene {scene}");
        }
        var loaded = string.Join(',', Engine.Scenes.LoadedScenes.Select(l => l.Name));
        if (loaded != _loaded)
        {
            _loaded = loaded;
            Write($"loaded {loaded}");
        }
        var book = Engine.FindObjectOfType<BookScene>();
        if (!ReferenceEquals(book, _book))
        {
            if (_book is { IsAlive: true } old)
            {
                old.bookPageChanged -= OnPageChanged;
            }
            _book = book;
            if (book is not null)
            {
                book.bookPageChanged -= OnPageChanged;
                book.bookPageChanged += OnPageChanged;
            }
        }
        var field = Engine.FindObjectsOfType<InputField>().FirstOrDefault(f => f.IsFocused);
        if (field is not null && (!ReferenceEquals(field, _field) || field.text != _fieldText))
        {
            _field = field;
            _fieldText = field.text;
            Write($"field {field.Name} {field.text}");
        }
        foreach (var scroll in Engine.FindObjectsOfType<ScrollRect>())
        {
            var value = scroll.VerticalNormalizedPosition.ToString("F3", CultureInfo.InvariantCulture);
            if (!_scrolls.TryGetValue(scroll, out var last) || last != value)
            {
                _scrolls[scroll] = value;
                Write($"scroll {scroll.Name} {value}");
            }
        }
        foreach (var name in _watched)
        {
            if (ElementLocator.Locate(Engine, name) is { } at)
            {
                var place = string.Create(CultureInfo.InvariantCulture, $"{Math.Round(at.X)} {Math.Round(at.Y)}");
                if (!_places.TryGetValue(name, out var last) || last != place)
                {
                    _places[name] = place;
                    Write($"at {name} {place}");
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_book is { IsAlive: true } book)
        {
            book.bookPageChanged -= OnPageChanged;
        }
        _writer?.Dispose();
        _writer = null;
        if (ReferenceEquals(_current, this))
        {
            _current = null;
        }
    }

    private void OnPageChanged(int page) => Write($"page {page}");

    private void Write(string line) => _writer?.WriteLine(line);
}
