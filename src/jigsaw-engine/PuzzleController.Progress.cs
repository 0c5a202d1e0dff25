using System.Globalization;
using System.Numerics;
using System.Text;

namespace JigsawEngine;

public sealed partial class PuzzleController
{
    /// <summary>Preference key of the loose pieces' positions, after the puzzle's own key.</summary>
    public const string PositionsSuffix = "_Positions";

    /// <summary>
    /// Saves which pieces are loose (under <paramref name="key"/>, their count) and where they lie
    /// (under the key followed by "_Positions": "index x y" entries separated by ';').
    /// </summary>
    public void SaveProgress(string key)
    {
        var prefs = Engine.Preferences;
        prefs.SetInt(key, movedPieces.Count);
        var sb = new StringBuilder();
        foreach (var i in movedPieces)
        {
            var p = pieces[i].Position;
            if (sb.Length > 0)
            {
                sb.Append(';');
            }
            sb.Append(CultureInfo.InvariantCulture, $"{i} {p.X:R} {p.Y:R}");
        }
        prefs.SetString(key + PositionsSuffix, sb.ToString());
    }

    /// <summary>True when saved positions exist under the key.</summary>
    public bool HasSavedProgress(string key) => Engine.Preferences.HasKey(key + PositionsSuffix);

    /// <summary>Puts the pieces where <see cref="SaveProgress"/> left them; entries that do not read are skipped.</summary>
    public bool LoadProgress(string key)
    {
        var text = Engine.Preferences.GetString(key + PositionsSuffix, string.Empty);
        if (!HasSavedProgress(key))
        {
            return false;
        }
        var loose = new Dictionary<int, Vector2>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(' ');
            if (parts.Length == 3
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) && i >= 0 && i < pieces.Length
                && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x)
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) && float.IsFinite(y))
            {
                loose[i] = new Vector2(x, y);
            }
        }
        for (var i = 0; i < pieces.Length; i++)
        {
            if (loose.TryGetValue(i, out var at))
            {
                pieces[i].Disassemble();
                MovePiece(i, new Vector3(at, (i + 1) * -0.001f), false, 0);
            }
            else
            {
                MovePiece(i, pieces[i].startPosition, false, 0);
            }
        }
        return true;
    }

    /// <summary>Deletes the saved progress under the key.</summary>
    public void ResetProgress(string key)
    {
        Engine.Preferences.DeleteKey(key);
        Engine.Preferences.DeleteKey(key + PositionsSuffix);
    }
}
