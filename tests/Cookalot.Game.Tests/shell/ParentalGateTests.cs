/*
 * Checks the question that stands between a link and the browser. Gated builds a world with a
 * privacy link and the gate switched on or off, and a recorder for opened links. A test calls
 * ParentalGate.OpenLink, finds the question through ParentalGate.Showing, presses one of its
 * buttons and checks which links were opened.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shell;

public class ParentalGateTests
{
    const string Link = "https://example.com/privacy";

    static (ShellWorld W, RecordingLinkOpener Links) Gated(bool gate = true)
    {
        var w = new ShellWorld();
        AdsConfiguration.Use(w.World, new AdsConfiguration { Links = { Privacy = Link, ParentalGate = gate } });
        var links = w.Links();
        w.Scene(_ => { });
        return (w, links);
    }

    /// <summary>
    /// The tap lands on the button's centre, and one step lets the world handle it before the
    /// caller looks at the result.
    /// </summary>
    static void Press(World world, Button button)
    {
        world.Input.Tap(((RectTransform)button.Transform).ScreenCenter);
        world.Step();
    }

    /// <summary>
    /// A choice matches when its being the right answer equals the flag. With answer 7 and choices
    /// 5, 7 and 9, true gives the 7 and false gives the 5, the first wrong one.
    /// </summary>
    static Button Choice(ParentalGate gate, bool right) =>
        gate.Choices.First(c => (c.GetComponentInChildren<Text>()!.Content == gate.Answer.ToString()) == right);

    [Theory]
    [InlineData("right", true)]
    [InlineData("wrong", false)]
    [InlineData("close", false)]
    public void A_link_opens_only_after_the_grown_up_answer_and_any_other_press_closes_the_question_quietly(string press, bool opens)
    {
        var (w, links) = Gated();
        using var _ = w;
        ParentalGate.OpenLink(Link);
        w.World.Step();
        var gate = ParentalGate.Showing!;
        Assert.NotNull(gate);
        // Asking alone must not open anything; the link waits for the answer.
        Assert.Empty(links.Opened);

        Press(w.World, press switch { "right" => Choice(gate, true), "wrong" => Choice(gate, false), _ => gate.CloseButton });
        w.World.Step();

        Assert.Equal(opens ? [Link] : [], links.Opened);
        Assert.Null(ParentalGate.Showing);
        // A wrong answer or a close is a normal outcome, so it must not leave a warning or error
        // in the log.
        Assert.DoesNotContain(w.World.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_question_is_a_sum_in_words_with_three_different_answers_one_of_them_right()
    {
        string[] words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];
        for (int seed = 0; seed < 20; seed++)
        {
            var (w, _) = Gated();
            using var __ = w;
            // The seed has to be set before OpenLink, which creates the question; 20 seeds cover a
            // range of sums.
            w.World.Random = new Random(seed);
            ParentalGate.OpenLink(Link);
            var gate = ParentalGate.Showing!;

            // The numbers are the third and fifth words. If these are "three" and "four", their
            // positions in the word list give 3 + 4 = 7, which must be the answer.
            var parts = gate.Question.TrimEnd('?').Split(' ');
            Assert.Equal(Array.IndexOf(words, parts[2]) + Array.IndexOf(words, parts[4]), gate.Answer);
            Assert.DoesNotContain(gate.Question, c => char.IsDigit(c));
            var answers = gate.Choices.Select(c => int.Parse(c.GetComponentInChildren<Text>()!.Content)).ToList();
            Assert.Equal(3, answers.Distinct().Count());
            Assert.Single(answers, a => a == gate.Answer);
        }
    }

    [Fact]
    public void A_second_link_tap_while_the_question_is_up_does_not_stack_another_one()
    {
        var (w, links) = Gated();
        using var _ = w;
        ParentalGate.OpenLink("https://example.com/first");
        // The second request adds no second question but does replace the waiting link, so the
        // right answer opens this one and not the first.
        ParentalGate.OpenLink(Link);
        w.World.Step();
        Assert.Single(w.World.Scenes.AllObjects(), o => o.GetComponent<ParentalGate>() is not null);

        Press(w.World, Choice(ParentalGate.Showing!, true));
        Assert.Equal([Link], links.Opened);
    }

    [Fact]
    public void A_build_without_the_gate_opens_the_link_at_once()
    {
        var (w, links) = Gated(gate: false);
        using var _ = w;
        // With the gate off the link opens inside the call, so no step is needed before checking.
        ParentalGate.OpenLink(Link);
        Assert.Null(ParentalGate.Showing);
        Assert.Equal([Link], links.Opened);
    }
}
