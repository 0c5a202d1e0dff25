/*
 * Gives saving and loading of preferences the same JSON options.
 */
using System.Text.Json;

namespace Lumbrook.Engine.Preferences;

internal static class PreferencesJson
{
    public static readonly JsonSerializerOptions Options = new() { WriteIndented = true };
}
