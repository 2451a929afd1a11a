using System.Globalization;

namespace Cookalot.Platform;

/// <summary>One remote setting as text, read as the type the game asks for.</summary>
public readonly record struct RemoteValue(string StringValue, RemoteValueSource Source)
{
    public static readonly RemoteValue Missing = new("", RemoteValueSource.Static);

    /// <summary>"true", "yes", "on" and nonzero numbers are true; anything else is false.</summary>
    public bool BooleanValue
    {
        get
        {
            var s = StringValue.Trim();
            if (s.Equals("true", StringComparison.OrdinalIgnoreCase) || s.Equals("yes", StringComparison.OrdinalIgnoreCase)
                || s.Equals("on", StringComparison.OrdinalIgnoreCase))
                return true;
            return double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && d != 0;
        }
    }

    public double DoubleValue => double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;

    public long LongValue => long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : 0;
}
