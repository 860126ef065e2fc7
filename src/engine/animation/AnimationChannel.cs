namespace Plumfall.Engine;

/// <summary>The first three are offsets from an object's own pose; the others replace the value of a member.</summary>
internal enum ChannelKind { Position, Turn, Scale, Number, Vector, Color, Flag }

/// <summary>One property of one object that some state of a set animates.</summary>
internal sealed record AnimationChannel(string Target, string Property, ChannelKind Kind, bool IsOptional, ContentNode Place)
{
    public bool IsOffset => Kind <= ChannelKind.Scale;
}
