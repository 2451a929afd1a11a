/*
 * Checks that one click on a flavour button carries its index through the whole pour. The setup
 * callback builds three parallel arrays, for buttons, colours and container levels, in which the
 * same index means the same flavour. After the click the test looks twice: at 0.6 s for the
 * colours and the glass position, then 3 s later for the finished transfer of liquid. The closing
 * wait shows that this machine ends in a celebration and not in a report.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class MechineWorkingTests
{
    static readonly Color[] Flavours = [Color.FromHex("#F7B2C4"), Color.FromHex("#7B4A2E"), Color.FromHex("#F3E6B0")];

    /// <summary>
    /// Picks the two ends of the row, whose buttons sit at x = -300 and x = 300, so the glass has
    /// to move in opposite directions.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_chosen_flavour_colours_the_particles_the_liquid_and_the_topping(int chosen)
    {
        MechineWorking machine = null!;
        Button[] buttons = null!;
        using var scene = KitchenScene.M12(s =>
        {
            machine = s.Revealed<MechineWorking>("Machine");
            var row = UiFactory.Rect(s.Canvas.Transform, "Flavours", new Vector2(0f, 300f), new Vector2(900f, 120f));
            // The handler reads machine when clicked, and machine is assigned just above, before a
            // button can be used.
            buttons = Enumerable.Range(0, Flavours.Length).Select(i => s.Button(row, $"Flavour{i}", new Vector2(-300f + 300f * i, 0f), () => machine.StartPouring())).ToArray();
            machine.allButtons = buttons;
            machine.colors = Flavours;
            machine.fillersTop = buttons.Select(b => UiFactory.Image(b.Transform, "Level", null, Vector2.Zero, new Vector2(10f, 10f))).ToArray();
            // Containers start full and the glass empty, so the later 0 and 1 can only come from
            // the pour.
            foreach (var level in machine.fillersTop)
                level.FillAmount = 1f;
            machine.glassFiller = UiFactory.Image(s.Canvas.Transform, "Liquid", null, new Vector2(0f, -200f), new Vector2(50f, 50f));
            machine.glassFiller.FillAmount = 0f;
            machine.glasstopObect = UiFactory.Image(s.Canvas.Transform, "Topping", null, new Vector2(0f, -150f), new Vector2(50f, 50f));
            machine.glasstopObect.GameObject.SetActive(false);
            machine.glass = s.Object("Glass", at: new Vector3(0f, -2f, 0f)).Transform;
            machine.pouringEffect = s.Object("Pouring").AddComponent<ParticleSystem>();
            machine.effect1 = s.Object("Splash1").AddComponent<ParticleSystem>();
            machine.effect2 = s.Object("Splash2").AddComponent<ParticleSystem>();
        });
        scene.RunUntil(() => scene.Hand.ActiveSelf && machine.IsActiveAndEnabled, 10f, "the hand on a flavour");

        scene.Click(buttons[chosen]);
        Assert.All(buttons, b => Assert.False(b.Interactable));
        Assert.Equal(chosen, machine.selectedColor);
        Assert.False(scene.Hand.ActiveSelf);
        scene.Run(0.6f);

        var flavour = Flavours[chosen];
        Assert.Equal(flavour, machine.effect1.StartColor);
        Assert.Equal(flavour, machine.effect2.StartColor);
        Assert.Equal(flavour, machine.glassFiller.Color);
        Assert.Equal(flavour, machine.glasstopObect.Color);
        Assert.Equal(buttons[chosen].Transform.Position.X, machine.glass.Position.X, 3);

        scene.Run(3f);
        Assert.Equal(0f, machine.fillersTop[chosen].FillAmount, 3);
        // Takes a neighbour that was not chosen, wrapping at the end: 0 gives 1, and 2 gives (2 +
        // 1) % 3 = 0. Its level must still be full.
        Assert.Equal(1f, machine.fillersTop[(chosen + 1) % Flavours.Length].FillAmount, 3);
        Assert.Equal(1f, machine.glassFiller.FillAmount, 3);
        Assert.True(machine.glasstopObect.GameObject.ActiveSelf);

        scene.RunUntil(() => scene.Celebrations > 0, 5f, "the task's celebration");
        Assert.Equal(0, scene.Reports);
    }
}
