using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;
using ZandelPopupManager;

namespace Lumbrook;

/// <summary>
/// A popup of slides stepped through with back and forward, with exit on the first slide that may be
/// shown and confirm on the last. A header shows the active slide's title and a breadcrumb one dot per
/// slide. It edits a working copy of a profile, <see cref="Model"/>.
/// </summary>
public class MultiSlidePopup : PopUp
{
    /// <summary>Escape goes back a slide before it closes the editor, so the editor reads it itself.</summary>
    public override bool HandlesEscapeItself => true;

    /// <summary>The slide objects in slide order (template setting).</summary>
    public List<ScreenObject> SlideObjects = [];

    public Button? BackButton;
    public Button? ForwardButton;
    public Button? ExitButton;
    public Button? ConfirmButton;
    public Text? HeaderTitle;

    /// <summary>Its children are the progress dots, one per slide in slide order.</summary>
    public ScreenObject? BreadCrumb;

    public Color DeactivatedNavColor = new(1, 1, 1, 0.45f);

    public List<BaseScreen<MultiSlidePopup>> Slides = [];
    public ProfileModel Model = new();

    protected int firstSlideInt;
    protected int activeScreenInt;

    public int ActiveScreenInt
    {
        get => Clamp(activeScreenInt);
        set => activeScreenInt = Clamp(value);
    }

    /// <summary>The index of the first slide that may be shown.</summary>
    public int FirstSlideInt => firstSlideInt;

    /// <summary>The slide shown, or null without slides.</summary>
    public BaseScreen<MultiSlidePopup>? ActiveSlide => Slides.Count == 0 ? null : Slides[ActiveScreenInt];

    public virtual void Init()
    {
        Model = new ProfileModel();
        Slides = [];
        foreach (var o in SlideObjects)
        {
            if (o.GetComponent<BaseScreen<MultiSlidePopup>>() is { } slide)
            {
                Slides.Add(slide);
            }
        }
        foreach (var slide in Slides)
        {
            slide.Init(this);
        }
        foreach (var slide in Slides)
        {
            slide.Close();
        }
        Connect(BackButton, Back);
        Connect(ForwardButton, Forward);
        Connect(ExitButton, OnClose);
        Connect(ConfirmButton, OnConfirm);
        ConfigureActiveSlide();
    }

    public virtual void Open(ProfileModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        foreach (var slide in Slides)
        {
            slide.Close();
        }
        ActiveScreenInt = firstSlideInt;
        ActiveSlide?.Open();
    }

    public virtual void OnClose() => CloseThroughManager();

    public virtual void OnConfirm()
    {
    }

    /// <summary>One slide back; at the first slide the same slide opens again.</summary>
    public void Back() => Step(-1);

    /// <summary>One slide forward; at the last slide the same slide opens again.</summary>
    public void Forward() => Step(1);

    public override void Clean()
    {
        foreach (var slide in Slides)
        {
            slide.Release();
        }
    }

    private PopupEndOnce? _end;

    protected override void Start()
    {
        base.Start();
        _end = new PopupEndOnce(OnEnd);
        _end.Attach(PopUpAnimator);
    }

    protected override void OnDestroy()
    {
        _end?.Detach(PopUpAnimator);
        Clean();
        BackButton?.OnClick.RemoveListener(Back);
        ForwardButton?.OnClick.RemoveListener(Forward);
        ExitButton?.OnClick.RemoveListener(OnClose);
        ConfirmButton?.OnClick.RemoveListener(OnConfirm);
        base.OnDestroy();
    }

    /// <summary>Buttons, header and breadcrumb for the slide at <see cref="ActiveScreenInt"/>.</summary>
    protected void ConfigureActiveSlide()
    {
        if (Slides.Count == 0)
        {
            return;
        }
        var active = ActiveScreenInt;
        var last = Slides.Count - 1;
        Slides[active].Activate();
        BackButton?.Object.SetActive(active > firstSlideInt);
        ExitButton?.Object.SetActive(active <= firstSlideInt);
        ForwardButton?.Object.SetActive(active != last);
        ConfirmButton?.Object.SetActive(active == last);
        if (HeaderTitle is not null)
        {
            HeaderTitle.text = Slides[active].HeaderText;
        }
        if (BreadCrumb is not null)
        {
            for (var i = 0; i < BreadCrumb.Children.Count; i++)
            {
                var dot = BreadCrumb.Children[i];
                dot.SetActive(i >= firstSlideInt);
                if (dot.GetComponent<Graphic>() is { } g)
                {
                    g.Color = i == active ? Color.White : DeactivatedNavColor;
                }
            }
        }
    }

    /// <summary>Shows the header title of the active slide again (titles arrive after the popup opens).</summary>
    public void RefreshHeader()
    {
        if (HeaderTitle is not null && ActiveSlide is { } slide)
        {
            HeaderTitle.text = slide.HeaderText;
        }
    }

    private void Step(int delta)
    {
        foreach (var slide in Slides)
        {
            slide.Close();
        }
        ActiveScreenInt += delta;
        ConfigureActiveSlide();
        ActiveSlide?.Open();
    }

    private int Clamp(int value) => Slides.Count == 0 ? firstSlideInt : Math.Clamp(value, firstSlideInt, Math.Max(firstSlideInt, Slides.Count - 1));

    private static void Connect(Button? button, Action action)
    {
        if (button is null)
        {
            return;
        }
        button.OnClick.RemoveListener(action);
        button.OnClick.AddListener(action);
    }
}
