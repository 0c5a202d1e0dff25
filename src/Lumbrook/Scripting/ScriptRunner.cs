using System.Globalization;
using System.Numerics;
using Lumbrook.Engine;
using Lumbrook.Engine.Input;

namespace Lumbrook.App.Scripting;

/// <summary>
/// Carries out an input script through the engine's input simulator, one step after another, between
/// frames. Times are seconds of application time. A step that cannot be carried out ends the run with
/// exit code 3 and a message saying why.
/// </summary>
internal sealed class ScriptRunner
{
    private readonly List<ScriptStep> _steps;
    private readonly InputSimulator _input;
    private readonly Func<string, Vector2?> _locate;
    private readonly Func<string, string?> _capture;
    private int _next;
    private double _waitUntil = -1;
    private (string Name, double Deadline, ScriptStep Step)? _waitingFor;

    /// <param name="locate">Finds the centre of the first visible element whose name or text is given.</param>
    /// <param name="capture">Saves a screenshot; returns an error message, or null on success.</param>
    public ScriptRunner(List<ScriptStep> steps, InputSimulator input, Func<string, Vector2?> locate, Func<string, string?> capture)
    {
        _steps = steps;
        _input = input;
        _locate = locate;
        _capture = capture;
    }

    /// <summary>Set when the script has ended the run: 0 after quit, 3 after a failed step.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>Why the run ended, when a step failed.</summary>
    public string? Failure { get; private set; }

    /// <summary>True when every step has been carried out.</summary>
    public bool IsFinished => _next >= _steps.Count && _input.IsIdle;

    /// <summary>Runs the steps that are due now; call once before every frame.</summary>
    public void BeforeFrame(Engine.Engine engine)
    {
        var now = engine.Clock.UnscaledTime;
        while (ExitCode is null && _next < _steps.Count)
        {
            if (!_input.IsIdle || now < _waitUntil)
            {
                return;
            }
            if (_waitingFor is { } waiting)
            {
                if (_locate(waiting.Name) is null)
                {
                    if (now >= waiting.Deadline)
                    {
                        Fail(waiting.Step, $"no visible element named or reading \"{waiting.Name}\" appeared within {waiting.Step.Args[1]} s");
                    }
                    return;
                }
                _waitingFor = null;
            }
            var step = _steps[_next++];
            Execute(step, engine, now);
            if (step.Verb == "capture")
            {
                // The picture is taken when this frame is drawn: later steps wait for the next frame.
                return;
            }
        }
    }

    private void Execute(ScriptStep step, Engine.Engine engine, double now)
    {
        var a = step.Args;
        switch (step.Verb)
        {
            case "wait":
                _waitUntil = now + Number(a[0]);
                break;
            case "waitfor":
                _waitingFor = (a[0], now + Number(a[1]), step);
                break;
            case "key":
                if (!TryKey(a[0], out var key))
                {
                    Fail(step, $"unknown key '{a[0]}'");
                    return;
                }
                _input.Key(key);
                break;
            case "click":
                var at = _locate(a[0]);
                if (at is null)
                {
                    Fail(step, $"no visible element named or reading \"{a[0]}\"");
                    return;
                }
                _input.Click(at.Value);
                break;
            case "clickat":
                _input.Click(new Vector2((float)Number(a[0]), (float)Number(a[1])));
                break;
            case "drag":
                var frames = (int)Math.Max(1, Math.Round(Number(a[4]) * 60));
                _input.Drag(new Vector2((float)Number(a[0]), (float)Number(a[1])), new Vector2((float)Number(a[2]), (float)Number(a[3])), frames);
                break;
            case "type":
                _input.Type(a[0]);
                break;
            case "capture":
                var error = _capture(a[0]);
                if (error is not null)
                {
                    Fail(step, error);
                }
                break;
            case "quit":
                ExitCode = 0;
                break;
        }
        _ = engine;
    }

    private void Fail(ScriptStep step, string why)
    {
        Failure = $"script line {step.Line} ({step.Verb}): {why}";
        ExitCode = 3;
    }

    private static double Number(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Key names of scripts: Right, Left, Up, Down, Space, Enter, Escape, Home, PageUp, PageDown, F9, F11, a letter or a digit.</summary>
    public static bool TryKey(string name, out Key key)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            key = Key.D0 + (name[0] - '0');
            return true;
        }
        if (name.Length == 1 && char.IsAsciiLetter(name[0]))
        {
            key = Key.A + (char.ToUpperInvariant(name[0]) - 'A');
            return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && !int.TryParse(name, out _);
    }
}
