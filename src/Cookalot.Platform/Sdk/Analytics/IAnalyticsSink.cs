namespace Cookalot.Platform;

/// <summary>Where analytics events go, one JSON object per line.</summary>
public interface IAnalyticsSink
{
    void Append(string jsonLine);
}
