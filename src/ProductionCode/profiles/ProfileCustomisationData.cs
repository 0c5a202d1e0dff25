using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Mathematics;

namespace Lumbrook;

/// <summary>What the profile editor offers: ages with their colours, icon pictures for younger and older children, and colours.</summary>
public class ProfileCustomisationData
{
    public List<ProfileAgeRangeDetail> profileAgeRangeOptions = [];

    /// <summary>Icons offered first to younger children.</summary>
    public List<AssetReferencePicture> profileImageOptionsKS1 = [];

    /// <summary>Icons offered first to older children.</summary>
    public List<AssetReferencePicture> profileImageOptionsKS2 = [];

    public List<Color> profileColourOptions = [];
}
