using System.Collections;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.Routines;
using Lumbrook.Engine.UI;

namespace Lumbrook;

/// <summary>
/// Dims the screen behind popups: an overlay image painted white with an alpha that fades in to
/// <see cref="maxBlur"/> (<see cref="UnblurImage"/>) and out again (<see cref="BlurImage"/>).
/// </summary>
public class PopupBlur : Component
{
    /// <summary>The overlay image.</summary>
    public Image? Blur;

    public float blurTransparency;

    public readonly float maxBlur = 0.7f;

    private Routine? _fade;

    /// <summary>Fades the overlay in (bound to the popup manager's show signal).</summary>
    public void UnblurImage() => StartFade(FadeIn());

    /// <summary>Fades the overlay out (bound to the popup manager's hide signal).</summary>
    public void BlurImage() => StartFade(FadeOut());

    private void StartFade(IEnumerator fade)
    {
        StopRoutine(_fade);
        _fade = StartRoutine(fade);
    }

    private IEnumerator FadeIn()
    {
        if (Blur is null)
        {
            yield break;
        }
        Blur.Enabled = true;
        blurTransparency = 0;
        while (blurTransparency <= maxBlur)
        {
            Blur.Color = Lumbrook.Engine.Mathematics.Color.White.WithAlpha(blurTransparency);
            yield return null;
            blurTransparency += 3 * Time.DeltaTime;
        }
    }

    private IEnumerator FadeOut()
    {
        if (Blur is null)
        {
            yield break;
        }
        blurTransparency = maxBlur;
        while (blurTransparency >= 0)
        {
            Blur.Color = Lumbrook.Engine.Mathematics.Color.White.WithAlpha(blurTransparency);
            yield return null;
            blurTransparency -= 3 * Time.DeltaTime;
        }
        Blur.Enabled = false;
    }
}
