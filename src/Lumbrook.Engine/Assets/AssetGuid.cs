namespace Lumbrook.Engine.Assets;

/// <summary>Checks of asset GUID strings: 32 lower-case hexadecimal digits.</summary>
public static class AssetGuid
{
    /// <summary>True when the text is 32 lower-case hex digits.</summary>
    public static bool IsWellFormed(string? text)
    {
        if (text is null || text.Length != 32)
        {
            return false;
        }
        foreach (var c in text)
        {
            if (!char.IsAsciiDigit(c) && c is not (>= 'a' and <= 'f'))
            {
                return false;
            }
        }
        return true;
    }
}
