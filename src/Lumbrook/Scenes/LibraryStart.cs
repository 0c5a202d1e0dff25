using Lumbrook.Engine.Logging;

namespace Lumbrook.App.Scenes;

/// <summary>
/// Starting the application in the library (the command line's <c>--scene Library</c>): the first child
/// profile of the data folder (the earliest made) becomes the active child; without any child the
/// profile screen opens instead, with a message saying why.
/// </summary>
internal static class LibraryStart
{
    public const string NoChildMessage = "--scene Library: there is no child profile in the data folder yet; opening the profile screen to make one.";

    /// <summary>The scenes to load in place of the start scene.</summary>
    public static string[] Choose()
    {
        var first = ProfileManager.Instance?.Children.OrderBy(c => c.DateCreated).FirstOrDefault();
        if (first is null)
        {
            Log.Warning(NoChildMessage);
            return [SceneNames.SelectProfile];
        }
        ProfileManager.Instance!.SetActiveChild(first);
        Log.Info($"Opening the library for {first.Name}.");
        return [SceneNames.Library];
    }
}
