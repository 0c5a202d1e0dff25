using System.Numerics;
using Lumbrook.App.Templates;
using Lumbrook.Engine.Animation;
using Lumbrook.Engine.Mathematics;
using Lumbrook.Engine.Objects;
using Lumbrook.Engine.UI;

namespace Lumbrook.App.WordSearch;

/// <summary>The word search's templates: the letter tile and the completion popup.</summary>
internal static class WordSearchTemplates
{
    /// <summary>Seconds of a found letter's pop.</summary>
    public const float PopSeconds = 0.3f;

    /// <summary>A letter tile: a rounded white fill (the accent) with the letter in Andika, popping when its word is found.</summary>
    public static Template<LetterGridView> Cell() => new("Cell", root =>
    {
        var fill = root.AddComponent<Image>();
        fill.CornerRadius = 10;
        fill.Color = Theme.White;
        var accent = root.AddComponent(new Accent { FillArea = fill });
        root.AddComponent(new CellHover { Fill = fill });
        var letterObject = root.CreateChild("Letter");
        letterObject.Transform.Stretch();
        var letter = letterObject.AddComponent<Text>();
        letter.Color = Theme.Ink;
        letter.Bold = true;
        letter.Alignment = Alignment.MiddleCenter;
        letter.AutoSize = true;
        letter.FontSizeMin = 10;
        letter.FontSizeMax = 64;
        letter.FontSize = 40;
        letter.RaycastTarget = false;
        var animator = root.AddComponent<Animator>();
        animator.Controller = PopGraph();
        return root.AddComponent(new LetterGridView { letterText = letter, accent = accent, animator = animator, rectTransform = root.Transform });
    });

    private static AnimatorController PopGraph()
    {
        var c = new AnimatorController().AddParameter("wordFound", AnimatorParameterType.Trigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState("Idle", new AnimationClip("idle")
            .Animate("", AnimatedProperty.ScaleX, (0, 1))
            .Animate("", AnimatedProperty.ScaleY, (0, 1)));
        var pop = layer.AddState("Pop", new AnimationClip("pop")
            .Animate("", AnimatedProperty.ScaleX, Easing.EaseOut, (0, 1), (PopSeconds * 0.4f, 1.22f), (PopSeconds, 1))
            .Animate("", AnimatedProperty.ScaleY, Easing.EaseOut, (0, 1), (PopSeconds * 0.4f, 1.22f), (PopSeconds, 1)));
        idle.AddTransition(pop).When("wordFound", ConditionMode.If);
        pop.AddTransition(pop).When("wordFound", ConditionMode.If);
        pop.AddTransition(idle, hasExitTime: true);
        return c;
    }

    /// <summary>"You found every word!" with play again and back to the library.</summary>
    public static Template<WordSearchComplete> CompletePopup() => new("WordSearchComplete", root =>
    {
        var ui = ReadingPopupParts.Builder(root);
        var card = ReadingPopupParts.Card(ui, root, new Vector2(680, 380));
        var panel = ui.Fill(card, "WordSearchCompletePanel");
        var title = ui.Label(panel, "Title", string.Empty, new Vector2(0.06f, 0.1f), new Vector2(0.94f, 0.5f), Theme.HeadingSize, color: Theme.Teal);
        title.Bold = true;
        title.WordWrap = true;
        ReadingLocalizedText.Show(title, "Strings/WordSearch/Complete");
        var again = ReadingPopupParts.TextButton(ui, panel, "PlayAgain", "Strings/Games/PlayAgain", new Vector2(0.06f, 0.6f), new Vector2(0.47f, 0.88f), Theme.Coral);
        var back = ReadingPopupParts.TextButton(ui, panel, "BackToLibrary", "Strings/Games/BackToLibrary", new Vector2(0.53f, 0.6f), new Vector2(0.94f, 0.88f), Theme.Teal);
        panel.SetActive(false);
        var popUp = root.AddComponent(new WordSearchComplete { playAgainButton = again, backToLibraryButton = back, wordSearchCompletePanel = panel });
        return ReadingPopupParts.Animate(root, popUp);
    });

    /// <summary>
    /// The colours of found words, one per word id (at least as many as the most words in a grid): mid tones,
    /// so the dark letters stay clear on a found tile and the word stays clear in its colour on the white word line.
    /// </summary>
    public static readonly Color[] WordColours =
    [
        Color.FromBytes(0xF0, 0x8A, 0x4B),
        Color.FromBytes(0x4F, 0xA3, 0xE0),
        Color.FromBytes(0x6C, 0xC0, 0x4A),
        Color.FromBytes(0xE8, 0x6A, 0x9E),
        Color.FromBytes(0xD9, 0xA2, 0x1B),
        Color.FromBytes(0x9B, 0x7B, 0xE0),
        Color.FromBytes(0x2F, 0xB5, 0xA0),
        Color.FromBytes(0xEF, 0x6F, 0x6C),
        Color.FromBytes(0x5C, 0x8D, 0xF0),
        Color.FromBytes(0xA5, 0xB8, 0x2E),
        Color.FromBytes(0xD0, 0x7B, 0xD0),
        Color.FromBytes(0x3C, 0xB7, 0xD9),
    ];
}
