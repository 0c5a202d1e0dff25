namespace Lumbrook.App.Scenes;

/// <summary>The help and contact page opened from the parents' area: the page shipped with the built-in catalogue.</summary>
internal static class ContactPage
{
    public static string Address() =>
        ContentFolder.Find(null) is { } content && File.Exists(Path.Combine(content, "help", "index.html"))
            ? new Uri(Path.Combine(content, "help", "index.html")).AbsoluteUri
            : string.Empty;
}
