namespace Lumbrook.Engine.UI;

/// <summary>How a <see cref="ScrollRect"/> treats its bounds.</summary>
public enum ScrollMovement
{
    /// <summary>The content can be pulled past its bounds and springs back.</summary>
    Elastic,

    /// <summary>The content never leaves its bounds.</summary>
    Clamped,

    /// <summary>No bounds.</summary>
    Unrestricted,
}
