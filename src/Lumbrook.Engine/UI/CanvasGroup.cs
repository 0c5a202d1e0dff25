using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Objects;

namespace Lumbrook.Engine.UI;

/// <summary>
/// Controls a whole subtree: its <see cref="Alpha"/> multiplies the drawing of everything below, a
/// group that is not <see cref="Interactable"/> disables the controls below, and one that does not
/// <see cref="BlocksRaycasts"/> lets the pointer pass through everything below.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, 0..1.</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>False disables every control in the subtree.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False makes the subtree invisible to the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True ignores the groups above (their alpha and flags).</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>True when every active group from an object up to the first ignoring one is interactable.</summary>
    public static bool AllowsInteraction(ScreenObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    if (!g.Interactable)
                    {
                        return false;
                    }
                    if (g.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }
        return true;
    }
}
