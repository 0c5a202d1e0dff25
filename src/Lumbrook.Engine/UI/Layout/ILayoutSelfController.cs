namespace Lumbrook.Engine.UI;

/// <summary>A controller that sizes its own object (a fitter); it runs before the groups on the same object place the children.</summary>
public interface ILayoutSelfController : ILayoutController;
