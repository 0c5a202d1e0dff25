using System.Text.Json;
using Lumbrook.Engine.Logging;

namespace Lumbrook;

/// <summary>
/// Where feedback is sent: the environment variable <see cref="EnvironmentVariable"/>, else
/// "FeedbackBaseAddress" in settings.json in the data folder, else the local feedback service.
/// Only absolute http and https addresses are used.
/// </summary>
public static class FeedbackSettings
{
    /// <summary>The environment variable that names the feedback service's base address.</summary>
    public const string EnvironmentVariable = "LUMBROOK_FEEDBACK_URL";

    /// <summary>The settings file in the data folder.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>The local feedback service's address, used when nothing else is set.</summary>
    public const string DefaultBaseAddress = "http://127.0.0.1:5080";

    /// <summary>The base address, without a trailing slash.</summary>
    public static string ResolveBaseAddress(string? dataFolder, string? environmentValue)
    {
        if (Usable(environmentValue, EnvironmentVariable) is { } fromEnvironment)
        {
            return fromEnvironment;
        }
        if (dataFolder is not null && FromSettingsFile(Path.Combine(dataFolder, SettingsFileName)) is { } fromFile)
        {
            return fromFile;
        }
        return DefaultBaseAddress;
    }

    private static string? FromSettingsFile(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            var info = new FileInfo(path);
            if (info.Length > 64 * 1024)
            {
                Log.Warning($"{path} is too large to be a settings file; the default feedback address is used");
                return null;
            }
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("FeedbackBaseAddress", out var value)
                && value.ValueKind == JsonValueKind.String)
            {
                return Usable(value.GetString(), path);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"{path} could not be read ({e.Message}); the default feedback address is used");
            return null;
        }
    }

    private static string? Usable(string? value, string source)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }
        if (Uri.TryCreate(value.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
        }
        Log.Warning($"The feedback address from {source} is not an http or https address; it is not used");
        return null;
    }
}
