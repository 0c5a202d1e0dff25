using System.Reflection;

namespace Lumbrook.App;

/// <summary>The application's version text, from the executable's informational version.</summary>
internal static class AppInfo
{
    public static string Version { get; } =
        (Assembly.GetEntryAssembly() ?? typeof(AppInfo).Assembly).GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0.0.0";
}
