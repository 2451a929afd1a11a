using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Lets one shown object bring others along: a tool reveals a single result object, and a
/// result often has more to it elsewhere (the tipped jug above the pot, the food that starts
/// falling apart under the knife). Each time its object is shown, it shows <see cref="show"/>
/// and switches on <see cref="play"/>.
/// </summary>
public sealed class ShowCue : Component
{
    public GameObject[] show = [];
    public Animator[] play = [];

    protected override void OnEnable()
    {
        foreach (var obj in show)
            obj.SetActive(true);
        foreach (var animator in play)
            animator.Enabled = true;
    }

    public static ShowCue Add(GameObject obj, GameObject[]? show = null, Animator[]? play = null)
    {
        var cue = obj.AddComponent<ShowCue>();
        cue.show = show ?? [];
        cue.play = play ?? [];
        return cue;
    }
}
