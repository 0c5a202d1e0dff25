using System.Security.Cryptography;
using System.Text;

namespace Lumbrook.ContentBuilder.Output;

/// <summary>Asset GUIDs are the MD5 of the asset's address, so they stay the same on every rebuild.</summary>
internal static class AssetIds
{
    public static string FromAddress(string address)
    {
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(address));
        return Convert.ToHexStringLower(hash);
    }
}
