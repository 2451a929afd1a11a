using System.Text.Json;

namespace Cookalot.Platform;

/// <summary>
/// The simulated remote configuration of one world. A fetch reads the remote settings, a flat
/// JSON object of names and values (<c>assets/config/remote_settings.json</c> unless a test
/// gives its own text), after a network delay; values reach the game only once activated. A
/// fetch fails offline, when configured to fail, or when the settings cannot be read, and then
/// changes nothing.
/// </summary>
public sealed class RemoteConfig
{
    readonly SdkRuntime runtime;
    Dictionary<string, string> fetched = new(StringComparer.Ordinal);
    Dictionary<string, string> active = new(StringComparer.Ordinal);
    bool fetchedPending;
    double lastFetch = double.NegativeInfinity;
    Func<string?>? source;

    RemoteConfig(World world)
    {
        World = world;
        runtime = SdkRuntime.For(world);
    }

    /// <summary>The world's remote configuration. Make it on the main thread.</summary>
    public static RemoteConfig For(World world) => world.Services.GetOrAdd(world, static w => new RemoteConfig(w));

    public static RemoteConfig Current => For(World.Current);

    public World World { get; }

    /// <summary>Remote settings from this text instead of the file.</summary>
    public void UseJson(string json) => source = () => json;

    /// <summary>Remote settings from a file (null text when it is missing).</summary>
    public void UseFile(string path) => source = () => File.Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>
    /// Fetches the remote settings, unless the last successful fetch is younger than
    /// <paramref name="cacheExpiration"/> (zero always fetches).
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var done = new TaskCompletionSource();
        var simulation = runtime.Config.Simulator.RemoteConfig;
        if (cacheExpiration > TimeSpan.Zero && runtime.Now - lastFetch < cacheExpiration.TotalSeconds)
        {
            runtime.After(0f, () => runtime.Raise(() => done.TrySetResult()));
            return done.Task;
        }
        runtime.After(runtime.Draw(simulation.Latency), () =>
        {
            string? failure = Fetch(simulation);
            runtime.Raise(() =>
            {
                if (failure is null)
                    done.TrySetResult();
                else
                    done.TrySetException(new RemoteConfigException(failure));
            });
        });
        return done.Task;
    }

    /// <summary>Makes the last fetched values the ones <see cref="GetValue"/> answers; true when there were new ones.</summary>
    public Task<bool> ActivateAsync()
    {
        var done = new TaskCompletionSource<bool>();
        runtime.After(0f, () =>
        {
            bool changed = fetchedPending;
            if (changed)
                active = fetched;
            fetchedPending = false;
            runtime.Raise(() => done.TrySetResult(changed));
        });
        return done.Task;
    }

    public RemoteValue GetValue(string name) =>
        active.TryGetValue(name, out var value) ? new RemoteValue(value, RemoteValueSource.Remote) : RemoteValue.Missing;

    string? Fetch(RemoteConfigSimulation simulation)
    {
        if (simulation.FailFetch)
            return "the remote settings could not be fetched";
        if (World.Device.InternetReachability == InternetReachability.NotReachable)
            return "no internet connection";
        string? json;
        try
        {
            json = (source ?? FileSource(simulation))();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the remote settings could not be read ({e.Message})";
        }
        if (json is null)
            return "no remote settings were found";
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return "the remote settings are not a JSON object";
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
        }
        catch (JsonException e)
        {
            return $"the remote settings are not valid JSON ({e.Message})";
        }
        fetched = values;
        fetchedPending = true;
        lastFetch = runtime.Now;
        return null;
    }

    Func<string?> FileSource(RemoteConfigSimulation simulation)
    {
        var directory = runtime.Config.Directory;
        // Only a plain file name next to the ads configuration: the setting cannot point elsewhere.
        var name = simulation.File;
        if (directory is null || string.IsNullOrEmpty(name) || Path.GetFileName(name) != name)
            return () => null;
        var path = Path.Combine(directory, name);
        return () => File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
