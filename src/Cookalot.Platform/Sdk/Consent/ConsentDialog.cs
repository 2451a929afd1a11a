/*
 * Builds the consent form on the given layer and passes the pressed button's choice to the
 * callback. It neither stores the answer nor closes itself: ConsentService does both inside that
 * callback, calling Remove. The root object's existence is the only open or closed state, so the
 * service reads IsGone before showing another form or accepting an answer.
 */
using System.Numerics;

namespace Cookalot.Platform;

/// <summary>The consent form as the player sees it: a short question with "Accept" and "Decline".</summary>
internal sealed class ConsentDialog
{
    static readonly Color Backdrop = new(0.05f, 0.04f, 0.08f, 0.75f);
    static readonly Color Ink = new(0.24f, 0.16f, 0.1f, 1f);
    static readonly Color Paper = new(1f, 0.98f, 0.94f, 1f);

    // Text does not wrap: one element per line.
    static readonly string[] Question =
    {
        "Ads keep Cookalot free. May our ad partners use",
        "data from this device to choose ads that suit you?",
    };

    readonly GameObject root;

    public ConsentDialog(Transform layer, Action<ConsentChoice> answered)
    {
        var sprites = layer.World.Rendering.Sprites;
        // A sprite that is not found gives null, so the form is still built, without that picture.
        Sprite? Art(string id) => sprites.TryGet(id, out var s) ? s : null;

        var backdrop = UiFactory.Backdrop(layer, "Consent form", Backdrop);
        backdrop.GameObject.AddComponent<InputBlocker>();
        root = backdrop.GameObject;
        var panel = UiFactory.Image(root.Transform, "Panel", Art(OverlayArt.Panel), Vector2.Zero, new Vector2(1000f, 560f));
        panel.Color = Paper;
        UiFactory.Text(panel.Transform, "Title", "Your privacy", new Vector2(0f, 190f), new Vector2(900f, 80f), 60f, color: Ink);
        // Each line sits 56 units below the last, its own height: y is 70, then 14.
        for (int i = 0; i < Question.Length; i++)
            UiFactory.Text(panel.Transform, "Question", Question[i], new Vector2(0f, 70f - 56f * i), new Vector2(940f, 56f), 38f, color: Ink);
        AcceptButton = UiFactory.Button(panel.Transform, "Accept", Art(OverlayArt.Accept), new Vector2(210f, -170f),
            new Vector2(340f, 110f), () => answered(ConsentChoice.Accepted), "Accept");
        DeclineButton = UiFactory.Button(panel.Transform, "Decline", Art(OverlayArt.Dismiss), new Vector2(-210f, -170f),
            new Vector2(340f, 110f), () => answered(ConsentChoice.Declined), "Decline");
    }

    public Button AcceptButton { get; }

    public Button DeclineButton { get; }

    /// <summary>
    /// Follows the root itself, so it also turns true if something other than Remove destroys the
    /// form.
    /// </summary>
    public bool IsGone => !root.Exists();

    public void Remove()
    {
        if (root.Exists())
            Component.Destroy(root);
    }
}
