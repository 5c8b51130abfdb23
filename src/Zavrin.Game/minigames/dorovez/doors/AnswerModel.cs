namespace Zavrin.MiniGame.Dorovez;

/// <summary>A plain answer: its text and whether it is right.</summary>
public sealed record AnswerModel(string Content, bool IsCorrect);
