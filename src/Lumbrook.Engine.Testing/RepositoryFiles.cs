namespace Lumbrook.Engine.Testing;

/// <summary>Finds files of the source tree (the built-in content) from a test's output folder.</summary>
public static class RepositoryFiles
{
    /// <summary>The built-in content folder: the first "content" folder holding catalog.json above the test's output.</summary>
    public static string Content
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, "catalog.json")))
                {
                    return candidate;
                }
            }
            throw new DirectoryNotFoundException("The built-in content folder was not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>A file of the built-in content, by its path inside the content folder.</summary>
    public static string InContent(string relative) => Path.Combine(Content, relative);
}
