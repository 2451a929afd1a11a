namespace Cookalot.Platform;

/// <summary>Writes a lane's value to the property of one built-in kind.</summary>
internal interface ILaneWriter<TValue>
{
    static abstract void Write(object subject, TValue value);
}
