using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A grown-up check before the game sends the player out of it (rating, privacy, the store).
/// It asks for the sum of two numbers written in words and offers three numbers; a young child
/// who cannot read the question cannot pass by tapping around. The right answer opens the link,
/// a wrong one or the close button takes the question away quietly. The build's configuration
/// can switch it off.
/// </summary>
public sealed class ParentalGate : Component
{
    /// <summary>Above the game and its loading overlays, below the ads' own overlay.</summary>
    public const int SortingOrder = 31500;

    static readonly string[] Words =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
        "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen",
    ];

    string url = "";

    /// <summary>The sum asked for.</summary>
    public int Answer { get; private set; }

    /// <summary>The three answer buttons, left to right.</summary>
    public IReadOnlyList<Button> Choices { get; private set; } = [];

    public Button CloseButton { get; private set; } = null!;

    public string Question { get; private set; } = "";

    /// <summary>The gate on screen, if any.</summary>
    public static ParentalGate? Showing
    {
        get
        {
            var live = World.Current.Services.Get<ParentalGate>();
            return live.Exists() ? live : null;
        }
    }

    /// <summary>Opens the link once a grown-up has answered, or at once where the build has no gate.</summary>
    public static void OpenLink(string url)
    {
        var world = World.Current;
        if (!AdsConfiguration.For(world).Links.ParentalGate)
        {
            WebLinks.Open(url);
            return;
        }
        // A second tap on a link while the question is up does not stack another one.
        if (Showing is { } open)
        {
            open.url = url;
            return;
        }
        Build(world, url);
    }

    protected override void Awake() => World.Services.Set(this);

    protected override void OnDestroy()
    {
        if (World.Services.Get<ParentalGate>() == this)
            World.Services.Set<ParentalGate>(null);
    }

    void Choose(int value)
    {
        if (value == Answer)
            WebLinks.Open(url);
        Close();
    }

    void Close()
    {
        World.Services.Set<ParentalGate>(null);
        Destroy(GameObject);
    }

    static void Build(World world, string url)
    {
        var random = world.Random;
        int a = random.Next(3, 10), b = random.Next(3, 10);
        int sum = a + b;
        var values = new List<int> { sum };
        while (values.Count < 3)
        {
            int wrong = sum + random.Next(-3, 4);
            if (wrong > 0 && !values.Contains(wrong))
                values.Add(wrong);
        }
        for (int i = values.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }

        var canvas = UiFactory.Canvas(world, "Parental Gate", SortingLayers.UI, SortingOrder);
        var gate = canvas.GameObject.AddComponent<ParentalGate>();
        gate.url = url;
        gate.Answer = sum;
        gate.Question = $"What is {Words[a]} plus {Words[b]}?";

        var sprites = world.Rendering.Sprites;
        Sprite? Art(string id) => sprites.TryGet(id, out var s) ? s : null;
        var ink = Color.FromHex("#5B3A29");
        var backdrop = UiFactory.Backdrop(canvas.Transform, "Dim", new Color(0.2f, 0.12f, 0.08f, 0.7f));
        backdrop.GameObject.AddComponent<InputBlocker>();
        var card = UiFactory.Image(canvas.Transform, "Card", Art("ui/panel_background"), Vector2.Zero, new Vector2(1000f, 620f));
        UiFactory.Text(card.Transform, "Title", "Ask a grown-up", new Vector2(0f, 210f), new Vector2(900f, 80f), 60f, color: ink);
        UiFactory.Text(card.Transform, "Question", gate.Question, new Vector2(0f, 100f), new Vector2(920f, 70f), 48f, color: ink);
        var choices = new List<Button>();
        for (int i = 0; i < values.Count; i++)
        {
            int value = values[i];
            var choice = UiFactory.Button(card.Transform, $"Answer {value}", Art("ui/button_green"),
                new Vector2((i - 1) * 280f, -90f), new Vector2(230f, 150f), () => gate.Choose(value));
            UiFactory.Text(choice.Transform, "Label", value.ToString(), new Vector2(0f, 6f), new Vector2(230f, 150f), 80f, color: Color.White);
            choices.Add(choice);
        }
        gate.Choices = choices;
        gate.CloseButton = UiFactory.Button(card.Transform, "Close", Art("ui/button_round_red"), new Vector2(-30f, -30f),
            new Vector2(110f, 110f), gate.Close, anchor: new Vector2(1f, 1f));
        UiFactory.Image(gate.CloseButton.Transform, "Icon", Art("ui/icon_close"), Vector2.Zero, new Vector2(68f), raycastTarget: false);
    }
}
