using System.Numerics;
using Lumbrook.Engine.Mathematics;

namespace Lumbrook.App;

/// <summary>The look of the application in one place: colours, sizes, sort orders and timings.</summary>
internal static class Theme
{
    /// <summary>The canvas reference size; the UI scales with the window from it.</summary>
    public static readonly Vector2 ReferenceLandscape = new(1280, 800);

    public static readonly Color Paper = Color.FromBytes(0xFF, 0xF8, 0xEC);
    public static readonly Color PaperShade = Color.FromBytes(0xF6, 0xEA, 0xD4);
    public static readonly Color Ink = Color.FromBytes(0x26, 0x46, 0x53);
    public static readonly Color InkSoft = Color.FromBytes(0x5B, 0x6F, 0x78);
    public static readonly Color Teal = Color.FromBytes(0x2A, 0x9D, 0x8F);
    public static readonly Color Sun = Color.FromBytes(0xE9, 0xC4, 0x6A);
    public static readonly Color Apricot = Color.FromBytes(0xF4, 0xA2, 0x61);
    public static readonly Color Coral = Color.FromBytes(0xE7, 0x6F, 0x51);
    public static readonly Color Sky = Color.FromBytes(0x8E, 0xCA, 0xE6);
    public static readonly Color Plum = Color.FromBytes(0x6D, 0x2E, 0x46);
    public static readonly Color PlumDark = Color.FromBytes(0x4A, 0x1C, 0x2F);
    public static readonly Color White = Color.White;

    /// <summary>Sorting orders: screens, popups above them, transitions above everything.</summary>
    public const int ScreenLayer = 0;
    public const int PopupLayer = 500;
    public const int TransitionLayer = 1000;

    public const float TitleSize = 64;
    public const float HeadingSize = 40;
    public const float BodySize = 28;
    public const float SmallSize = 18;
    public const float ButtonRadius = 22;
    public const float CardRadius = 28;

    /// <summary>Seconds of the covering and uncovering halves of a transition at speed 1.</summary>
    public const float TransitionHalf = 0.45f;

    /// <summary>Seconds of a popup's showing and hiding animations.</summary>
    public const float PopupShow = 0.25f;
    public const float PopupHide = 0.2f;

    /// <summary>Seconds the loading panel takes to fade away.</summary>
    public const float LoadingFade = 0.35f;
}
