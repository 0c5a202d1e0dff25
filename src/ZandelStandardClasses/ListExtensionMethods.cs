using Lumbrook.Engine.Platform;

namespace ZandelStandardClasses;

/// <summary>Extensions for indexable lists.</summary>
public static class ListExtensionMethods
{
    /// <summary>Shuffles in place (Fisher-Yates from the front) with the engine's shared random generator.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var n = list.Count;
        for (var i = 0; i < n - 1; i++)
        {
            var j = SharedRandom.Range(i, n);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
