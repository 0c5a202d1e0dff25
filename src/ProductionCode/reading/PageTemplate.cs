using Lumbrook.Engine.Objects;

namespace Lumbrook;

/// <summary>
/// A page view template as the page factory keeps it: the template, and a detached instance of its
/// view type that answers which book types and page kind the view shows.
/// </summary>
public sealed class PageTemplate
{
    private readonly Func<ScreenObject, BasePage> _instantiate;

    private PageTemplate(Template template, BasePage view, Func<ScreenObject, BasePage> instantiate)
    {
        Template = template;
        View = view;
        _instantiate = instantiate;
    }

    /// <summary>The template.</summary>
    public Template Template { get; }

    /// <summary>An unattached instance of the template's view type, for its declarations only.</summary>
    public BasePage View { get; }

    /// <summary>The template's name.</summary>
    public string Name => Template.Name;

    /// <summary>Creates the view under <paramref name="parent"/>.</summary>
    public BasePage Instantiate(ScreenObject parent) => _instantiate(parent);

    /// <summary>The template as a page template when its main component is a page view; otherwise null.</summary>
    public static PageTemplate? From(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var type = template.GetType();
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(Template<>))
        {
            return null;
        }
        var viewType = type.GetGenericArguments()[0];
        if (!typeof(BasePage).IsAssignableFrom(viewType) || viewType.IsAbstract || viewType.GetConstructor(Type.EmptyTypes) is null)
        {
            return null;
        }
        var view = (BasePage)Activator.CreateInstance(viewType)!;
        var instantiate = type.GetMethod(nameof(Template<BasePage>.Instantiate), [typeof(ScreenObject)])!;
        return new PageTemplate(template, view, parent => (BasePage)instantiate.Invoke(template, [parent])!);
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({View.GetType().Name})";
}
