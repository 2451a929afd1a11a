namespace Cookalot.Platform;

/// <summary>An entry of a <see cref="LiveList{T}"/>; it remembers its slot so removal is O(1).</summary>
internal interface ILiveListItem
{
    /// <summary>The item's index in its list, or -1 when it is not in one.</summary>
    int LiveSlot { get; set; }
}
