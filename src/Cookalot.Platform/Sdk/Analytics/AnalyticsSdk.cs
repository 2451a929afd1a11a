using System.Text;
using System.Text.Json;

namespace Cookalot.Platform;

/// <summary>
/// The simulated analytics SDK of one world. Events are written as JSON lines,
/// <c>{"t":12.5,"event":"name","param":{"key":"value"}}</c> with t the game time, to the sink:
/// the analytics file when the world knows its <see cref="DataPaths"/> (the desktop game), memory otherwise. Names the SDK would reject (anything
/// but letters, digits and underscores, not starting with a letter, longer than 40) are dropped
/// with a warning, as a phone SDK drops them.
/// </summary>
public sealed class AnalyticsSdk
{
    public const int MaxNameLength = 40;
    public const int MaxValueLength = 100;

    readonly SdkRuntime runtime;
    IAnalyticsSink? sink;

    AnalyticsSdk(World world)
    {
        World = world;
        runtime = SdkRuntime.For(world);
    }

    /// <summary>The world's analytics SDK. Make it on the main thread.</summary>
    public static AnalyticsSdk For(World world) => world.Services.GetOrAdd(world, static w => new AnalyticsSdk(w));

    public static AnalyticsSdk Current => For(World.Current);

    public World World { get; }

    public IAnalyticsSink Sink
    {
        get => sink ??= World.Services.Get<DataPaths>() is { } paths
            ? AnalyticsFileSink.For(paths, World.Log)
            : new MemoryAnalyticsSink();
        set => sink = value;
    }

    /// <summary>On unless the game turns it off, as on phones.</summary>
    public bool CollectionEnabled { get; private set; } = true;

    public AnalyticsApp DefaultApp => new("[default]", World.Device.ApplicationId);

    /// <summary>Checks that analytics can run here; fails, with an exception, when configured to.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var source = new TaskCompletionSource<DependencyStatus>();
        var simulation = runtime.Config.Simulator.Analytics;
        bool fail = simulation.FailDependencyCheck;
        runtime.After(runtime.Draw(simulation.Latency), () => runtime.Raise(() =>
        {
            if (fail)
                source.TrySetException(new InvalidOperationException("analytics services are not available on this device"));
            else
                source.TrySetResult(DependencyStatus.Available);
        }));
        return source.Task;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name) => Write(name, null, null);

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        ArgumentNullException.ThrowIfNull(parameterName);
        Write(name, parameterName, parameterValue ?? "");
    }

    /// <summary>True for a name the SDK accepts for an event or a parameter.</summary>
    public static bool IsValidName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength || !char.IsAsciiLetter(name[0]))
            return false;
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
                return false;
        return true;
    }

    void Write(string name, string? parameterName, string? parameterValue)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!CollectionEnabled)
            return;
        if (!IsValidName(name) || (parameterName is not null && !IsValidName(parameterName)))
        {
            World.Log.Warning($"analytics: event '{name}' dropped: names are letters, digits and underscores, start with a letter and are at most {MaxNameLength} long");
            return;
        }
        if (parameterValue is { Length: > MaxValueLength })
            parameterValue = parameterValue[..MaxValueLength];
        Sink.Append(Line(Math.Round(World.Clock.Time, 3), name, parameterName, parameterValue));
    }

    static string Line(double time, string name, string? parameterName, string? parameterValue)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteNumber("t", time);
            writer.WriteString("event", name);
            if (parameterName is not null)
            {
                writer.WriteStartObject("param");
                writer.WriteString(parameterName, parameterValue);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
