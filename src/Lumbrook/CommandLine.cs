namespace Lumbrook.App;

/// <summary>Reads the command line and runs the application or one of its tools.</summary>
internal static class CommandLine
{
    public static int Run(string[] args)
    {
        _ = args;
        return 0;
    }
}
