using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>A toy's picture and its name: every toy made from the same template shows the same one.</summary>
public sealed record ToyPicture(string Name, Sprite? Sprite);
