/*
 * Supplies scene names as strings for scene changes; SceneNavigator, for example, passes Start as
 * the scene to unload when it opens the first screen.
 */
namespace Lumbrook;

/// <summary>Names of the application's scenes.</summary>
public static class SceneNames
{
    public static string Start => "Start";
    public static string SelectProfile => "SelectProfile";
    public static string Library => "Library";
    public static string Settings => "Settings";
    public static string ManageProfile => "ManageProfile";
    public static string SelectManageBooksProfile => "SelectManageBooksProfile";
    public static string ManageBooks => "ManageBooks";
}
