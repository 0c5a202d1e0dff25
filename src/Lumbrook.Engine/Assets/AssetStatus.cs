namespace Lumbrook.Engine.Assets;

/// <summary>The state of an asset load.</summary>
public enum AssetStatus
{
    /// <summary>Still loading.</summary>
    None = 0,

    /// <summary>Loaded; the result holds the asset.</summary>
    Succeeded = 1,

    /// <summary>Finished without an asset (missing or unreadable file, wrong type, unknown key).</summary>
    Failed = 2,
}
