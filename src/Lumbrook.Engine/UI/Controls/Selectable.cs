using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// The base of controls the pointer works: it follows hover, press and selection, and tints its
/// <see cref="TargetGraphic"/> with the colour of its state (fading over the block's duration).
/// A control is disabled when it is not <see cref="Interactable"/> or a canvas group above forbids it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    private Color _currentTint = Color.White;
    private Color _fadeFrom = Color.White;
    private float _fadeElapsed;
    private bool _fadeActive;
    private SelectionState _lastState = (SelectionState)(-1);

    /// <summary>False greys the control and ignores the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; taken from the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The state tints.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>True while the pointer is over the control.</summary>
    protected bool IsPointerInside { get; private set; }

    /// <summary>True while a press that began on the control is held.</summary>
    protected bool IsPointerDown { get; private set; }

    /// <summary>True while the control is the selected object.</summary>
    protected bool HasSelection { get; private set; }

    /// <summary>The current visual state.</summary>
    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }
            if (IsPointerDown && IsPointerInside)
            {
                return SelectionState.Pressed;
            }
            if (IsPointerInside)
            {
                return SelectionState.Highlighted;
            }
            return HasSelection && ShowsSelection ? SelectionState.Selected : SelectionState.Normal;
        }
    }

    /// <summary>Whether the selected state is shown (controls that keep keyboard focus).</summary>
    protected virtual bool ShowsSelection => false;

    /// <summary>True when the control reacts: interactable, active and allowed by the groups above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    /// <summary>Makes this the selected object of the UI.</summary>
    public void Select() => Engine.GetSystem<UiSystem>()?.SetSelected(Object);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        _lastState = (SelectionState)(-1);
        ApplyState(instant: true);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        if (TargetGraphic is { IsAlive: true } g)
        {
            g.Tint = Multiply(Colors.NormalColor);
        }
    }

    /// <summary>Brings the tint up to date with the state; runs every frame after the updates.</summary>
    protected override void LateUpdate() => ApplyState(instant: false);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable())
        {
            return;
        }
        IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }
        IsPointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
    }

    public virtual void OnSelect(PointerEventData eventData)
    {
        HasSelection = true;
    }

    public virtual void OnDeselect(PointerEventData eventData)
    {
        HasSelection = false;
    }

    private Color Multiply(Color c)
    {
        var m = Colors.ColorMultiplier;
        return new Color(Math.Clamp(c.R * m, 0, 1), Math.Clamp(c.G * m, 0, 1), Math.Clamp(c.B * m, 0, 1), Math.Clamp(c.A * m, 0, 1));
    }

    private void ApplyState(bool instant)
    {
        var state = CurrentState;
        var target = Multiply(Colors.For(state));
        if (state != _lastState)
        {
            _lastState = state;
            if (instant || Colors.FadeDuration <= 0)
            {
                _currentTint = target;
                _fadeActive = false;
            }
            else
            {
                _fadeFrom = _currentTint;
                _fadeElapsed = 0;
                _fadeActive = true;
            }
        }
        else if (_fadeActive && Owner is not null)
        {
            _fadeElapsed += Time.UnscaledDeltaTime;
        }
        if (_fadeActive)
        {
            var t = Colors.FadeDuration <= 0 ? 1 : _fadeElapsed / Colors.FadeDuration;
            _currentTint = Color.Lerp(_fadeFrom, target, t);
            if (t >= 1)
            {
                _fadeActive = false;
            }
        }
        else
        {
            _currentTint = target;
        }
        if (TargetGraphic is { IsAlive: true } g)
        {
            g.Tint = _currentTint;
        }
    }
}
