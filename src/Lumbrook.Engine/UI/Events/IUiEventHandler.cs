namespace Lumbrook.Engine.UI;

/// <summary>Marks a component that receives pointer or selection events from the <see cref="UiSystem"/>.</summary>
public interface IUiEventHandler;
