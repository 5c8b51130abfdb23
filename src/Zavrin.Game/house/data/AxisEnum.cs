namespace Zavrin;

/// <summary>An axis of a furniture footprint.</summary>
public enum AxisEnum
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>A quarter turn one way, a half turn, or a quarter turn the other way.</summary>
public enum DirectionRotate
{
    Clockwise = 0,
    Reverse = 1,
    Anticlockwise = 2,
}

/// <summary>How far a footprint reaches from its pivot toward each end of one axis, in half cells.</summary>
public record struct AxisDistance(int negative, int positive);
