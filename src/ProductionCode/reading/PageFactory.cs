using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// Chooses the page view template for a page of a book: the first template whose view shows that book
/// type and page kind. The templates come from the page template folder, read on first use.
/// </summary>
public static class PageFactory
{
    private static List<PageTemplate>? _pageTemplates;
    private static Func<IEnumerable<Engine.Objects.Template>>? _templateFolder;

    /// <summary>
    /// The page template folder: every template it holds, in folder order. Set by the application's
    /// composition; templates whose main component is not a page view are left out when it is read.
    /// </summary>
    public static Func<IEnumerable<Engine.Objects.Template>>? TemplateFolder
    {
        get => _templateFolder;
        set
        {
            if (!ReferenceEquals(_templateFolder, value))
            {
                _templateFolder = value;
                _pageTemplates = null;
            }
        }
    }

    /// <summary>The page view templates, in folder order (empty while no folder is set).</summary>
    public static List<PageTemplate> PageTemplates
    {
        get
        {
            if (_pageTemplates is null && _templateFolder is null)
            {
                ZandelDebug.OutputErrorLog("No page template folder is set; pages cannot be shown.");
                return [];
            }
            return _pageTemplates ??= Load(_templateFolder!);
        }
    }

    /// <summary>The first template that shows <paramref name="pageTypeName"/> pages of <paramref name="bookType"/> books, or null.</summary>
    public static PageTemplate? GetPageTemplate(string bookType, string pageTypeName)
    {
        foreach (var template in PageTemplates)
        {
            if (template.View.SupportedBookTypes.Contains(bookType) && template.View.SupportedPageType == pageTypeName)
            {
                return template;
            }
        }
        return null;
    }

    /// <summary>Forgets the templates read, so the folder is read again on next use.</summary>
    public static void Reset() => _pageTemplates = null;

    private static List<PageTemplate> Load(Func<IEnumerable<Engine.Objects.Template>> folder)
    {
        var result = new List<PageTemplate>();
        foreach (var template in folder())
        {
            if (template is not null && PageTemplate.From(template) is { } page)
            {
                result.Add(page);
            }
        }
        return result;
    }
}
