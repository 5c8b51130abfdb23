/// <summary>
/// One screen-aspect entry of a camera's field-of-view table: the aspect's width and height parts and the
/// field of view for it. A camera's list of them is matched against the screen's width ÷ height.
/// </summary>
public sealed record CameraConfigValue
{
    public int @with { get; init; }

    public int height { get; init; }

    public float value { get; init; }
}
