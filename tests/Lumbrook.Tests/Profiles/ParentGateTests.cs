/*
 * Tests the two gates that keep children out of the parents' area: one asks for a product of six,
 * the other for a sequence of taps. Both are opened through OpenParentLock with a success and a
 * failure callback, and the tests record the calls in a list to check which ran, and in what
 * order. Taps or typed digits collect in the gate and are judged only on validation. A failure
 * clears the input for another try.
 */
using System.Text.RegularExpressions;
using Lumbrook.Engine.Input;
using Lumbrook.Engine.Platform;
using ZandelPopupManager;

namespace Lumbrook.Tests.Profiles;

public sealed partial class ParentGateTests
{
    /// <summary>
    /// Captures the two factors as shown on screen, so the test works out the product itself
    /// instead of relying on the gate's Answer.
    /// </summary>
    [GeneratedRegex(@"^(\d+) x (\d+)$")]
    private static partial Regex Question();

    /// <summary>
    /// Opens the gate over a profile screen with one child. The caller takes over the fixture and
    /// has to dispose it.
    /// </summary>
    private static (ProfileScreenFixture F, MultiplicationParentLockPopup Gate, List<string> Calls) OpenGate()
    {
        var f = new ProfileScreenFixture("SelectProfile", ("ada", "Ada", 5));
        var calls = new List<string>();
        PopUpManager.Instance!.OpenParentLock(() => calls.Add("success"), () => calls.Add("failure"));
        f.Settle();
        var gate = Assert.IsType<MultiplicationParentLockPopup>(PopUpManager.Instance.PopUps[^1]);
        return (f, gate, calls);
    }

    /// <summary>
    /// Finds the button by its value and gives its object a unique name, because Click looks
    /// buttons up by name and their places are shuffled.
    /// </summary>
    private static string Name(ProfileScreenFixture f, MultiplicationParentLockPopup gate, int value)
    {
        var button = gate.Buttons.Single(b => b.Option!.OptionID == value);
        button.Object.Name = "Answer " + value;
        return button.Object.Name;
    }

    [Fact]
    public void Six_times_one_to_nine_among_ten_shuffled_buttons_that_keep_their_order_and_only_the_first_tap_counts()
    {
        // A fixed seed makes the shuffle and the questions the same on each run.
        SharedRandom.Seed(7);
        var (f, gate, calls) = OpenGate();
        using var _ = f;
        var order = gate.Buttons.Select(b => b.Option!.OptionID).ToList();
        // The buttons carry 6, 12 and so on up to 60, while the factors stop at 9, so the largest
        // answer is 54 and 60 is always wrong.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => 6 * i), order.Order());
        Assert.Equal(order.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            gate.Buttons.Select(b => ((NumberButton)b).buttonText!.text));
        for (var round = 0; round < 12; round++)
        {
            var m = Question().Match(gate.desiredInputTextObject!.text);
            Assert.True(m.Success, gate.desiredInputTextObject.text);
            var (a, b) = (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value));
            // The six may stand on either side: "6 x 4" and "4 x 6" both pass and both give 24.
            Assert.True(a == 6 && b is >= 1 and <= 9 || b == 6 && a is >= 1 and <= 9, gate.desiredInputTextObject.text);
            Assert.Equal(a * b, gate.Answer);
            Assert.False(gate.validateInputButton!.Interactable);
            // A wrong number first, then the right one: still a failure, and a new question.
            var wrong = order.First(v => v != gate.Answer);
            f.Click(Name(f, gate, wrong));
            // One tap is enough to enable validation, even a wrong one, so the button gives no
            // hint about the answer.
            Assert.True(gate.validateInputButton.Interactable);
            f.Click(Name(f, gate, gate.Answer));
            f.Click("ValidateButton");
            Assert.Equal("failure", calls[^1]);
            // The input is empty again after a failure, which is why the next round can expect a
            // disabled validate button.
            Assert.Empty(gate.UserInput);
        }
        // The order is read once before the loop; twelve new questions must not have shuffled the
        // buttons again.
        Assert.Equal(order, gate.Buttons.Select(b => b.Option!.OptionID));
        Assert.Equal(Enumerable.Repeat("failure", 12), calls);
        Assert.Equal("Are you an adult?", gate.headerTextObject!.text);

        // The right product first passes, every time validate is pressed, and the gate stays open.
        calls.Clear();
        f.Click(Name(f, gate, gate.Answer));
        f.Click("ValidateButton");
        // There is no new tap before this press, so the second success shows that passing does not
        // clear the input.
        f.Click("ValidateButton");
        Assert.Equal(["success", "success"], calls);
        Assert.Same(gate, PopUpManager.Instance!.PopUps[^1]);
        Assert.Equal(["SelectProfile"], f.App.Loaded);
    }

    [Fact]
    public void The_answer_can_be_typed_and_closing_runs_neither_callback()
    {
        var (f, gate, calls) = OpenGate();
        using var _ = f;
        // Picks a number that is wrong for any question: 6, or 12 when the answer is 6 itself.
        var wrong = gate.Answer == 6 ? 12 : 6;
        f.Type(wrong.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(wrong.ToString(System.Globalization.CultureInfo.InvariantCulture), gate.typedAnswerTextObject!.text);
        f.Key(Key.Enter);
        Assert.Equal(["failure"], calls);
        Assert.Equal("?", gate.typedAnswerTextObject.text);
        // The 9 must be gone before the answer is typed: for 24, a Backspace that did nothing
        // would leave 924 and fail.
        f.Type("9");
        f.Key(Key.Backspace);
        f.Type(gate.Answer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        f.Key(Key.Enter);
        Assert.Equal(["failure", "success"], calls);

        calls.Clear();
        f.Click("CloseButton");
        f.Settle();
        Assert.Empty(calls);
        Assert.Empty(PopUpManager.Instance!.PopUps);
        Assert.False(gate.IsAlive);
    }

    [Fact]
    public void The_tap_sequence_gate_wants_each_named_button_twice_in_order_six_taps_and_never_seven()
    {
        using var f = new ProfileScreenFixture("SelectProfile", ("ada", "Ada", 5));
        var manager = PopUpManager.Instance!;
        // Builds a small gate in code, with the texts and buttons that ParentLockPopup needs, so
        // that the tap sequence can be tested apart from the multiplication gate.
        var template = new Engine.Objects.Template<ParentLockPopup>("TapGate", root =>
        {
            var gate = root.AddComponent<ParentLockPopup>();
            gate.options = [new("A", "apple"), new("B", "bear"), new("C", "cloud")];
            gate.optionButtonHolder = root;
            gate.desiredInputTextObject = root.CreateChild("Order").AddComponent<Engine.UI.Text>();
            gate.validateInputButton = root.CreateChild("Validate").AddComponent<Engine.UI.Button>();
            gate.optionButtonTemplate = new("Option", o =>
            {
                var b = o.AddComponent<NumberButton>();
                b.button = o.AddComponent<Engine.UI.Button>();
                return b;
            });
            return gate;
        });
        var calls = new List<string>();
        // OpenParentLock creates its popup from this template, so it has to be replaced before the
        // call.
        manager.ParentLockTemplate = template;
        manager.OpenParentLock(() => calls.Add("success"), () => calls.Add("failure"));
        f.Host.RunFrames(2);
        var gate = Assert.IsType<ParentLockPopup>(manager.PopUps[^1]);
        // Three options, each wanted twice, give six taps.
        Assert.Equal(6, gate.DesiredInput.Count);
        // Each option stands twice in a row, so the even places name each pair once: X X Y Y Z Z
        // is shown as "X, Y, Z".
        var named = gate.DesiredInput.Where((_, i) => i % 2 == 0).Select(o => o.DisplayInstructionValue);
        Assert.Equal(string.Join(", ", named), gate.desiredInputTextObject!.text);

        void TapAll(IEnumerable<OptionData> taps)
        {
            foreach (var o in taps)
            {
                // In this gate the OptionID is the button's place in the list, unlike in the
                // multiplication gate, where it is the number on the button.
                gate.Buttons[o.OptionID].button!.Press();
            }
        }
        TapAll(gate.DesiredInput.Take(5));
        Assert.False(gate.validateInputButton!.Interactable);
        TapAll(gate.DesiredInput.Skip(5));
        Assert.True(gate.validateInputButton.Interactable);
        // A seventh tap after a correct six spoils the sequence, so validation fails even though
        // the start was right.
        TapAll(gate.DesiredInput.Take(1));
        gate.Validate();
        Assert.Equal(["failure"], calls);
        // The failure cleared the seven taps; otherwise these six would be added to them and fail
        // too.
        TapAll(gate.DesiredInput);
        gate.Validate();
        Assert.Equal(["failure", "success"], calls);
    }
}
