/*
 * Carries the preference store's integers and strings to and from JSON.
 */
namespace Lumbrook.Engine.Preferences;

internal sealed class PreferencesFile
{
    public Dictionary<string, int>? Ints { get; set; }
    public Dictionary<string, string>? Strings { get; set; }
}
