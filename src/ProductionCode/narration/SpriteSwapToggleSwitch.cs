using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>A switch drawn by swapping its picture: the pause picture when on (playing), the play picture when off.</summary>
public class SpriteSwapToggleSwitch : ToggleSwitch
{
    public Sprite? playSprite;
    public Sprite? pauseSprite;
    public Image? ButtonImage;

    /// <summary>Shows the picture for a state.</summary>
    public void SetSprite(bool newState)
    {
        if (ButtonImage is { IsAlive: true } image)
        {
            image.Sprite = newState ? pauseSprite : playSprite;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SetSprite(isToggleOn);
    }

    protected override void HandleClickEvent(bool newState) => SetSprite(newState);

    protected override void HandleResetEvent(bool newState) => SetSprite(newState);
}
