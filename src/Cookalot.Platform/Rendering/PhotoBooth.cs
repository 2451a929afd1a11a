namespace Cookalot.Platform;

/// <summary>
/// Pictures of the scene the player asks for (the finished dish). The host that draws the world
/// takes them: the next frame goes into a picture file, and the result says where. The game
/// hides what should not be in the picture until the answer comes. With no host to draw (a headless run) a request fails at once, so the game can
/// tell the player.
/// </summary>
public sealed class PhotoBooth
{
    readonly World world;

    PhotoBooth(World world) => this.world = world;

    public static PhotoBooth For(World world) => world.Services.GetOrAdd(world, static w => new PhotoBooth(w));

    /// <summary>Whoever draws the world; null while nothing does.</summary>
    public IPhotoTaker? Taker { get; set; }

    /// <summary>True from a request until its answer.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Asks for a photo named after <paramref name="subject"/>; false (and no answer) while one is already being taken.</summary>
    public bool Take(string subject, Action<PhotoResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (IsBusy)
            return false;
        if (Taker is not { } taker)
        {
            done(PhotoResult.Failed("there is no game window to take a photo of"));
            return true;
        }
        IsBusy = true;
        taker.Request(subject, result =>
        {
            IsBusy = false;
            if (result.Saved)
                world.Log.Info($"photo saved: {result.Path}");
            else
                world.Log.Warning($"photo not saved: {result.Problem}");
            done(result);
        });
        return true;
    }
}
