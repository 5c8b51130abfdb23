namespace Zavrin.MiniGame.Jumpy;

/// <summary>Jumpy's question slot of the framework; the display shows the question itself.</summary>
public class JumpyQuestion : MiniGameQuestion;
