using Zavrin.Common;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.Jumpy;

// Authoring shapes of Jumpy's questions; shared because the mice grab's level controller keeps its sample levels in
// one too. Runs read their questions from the server.

/// <summary>One answer as authored: its text and whether it is right.</summary>
public sealed class Answer
{
    public string? Content;
    public bool IsCorrect;
}

/// <summary>One question as authored: a picture and its answers.</summary>
public sealed class Question
{
    public Sprite? Image;
    public List<Answer> ListAnswer = new();
}

/// <summary>A data asset holding one minigame's data, levels and questions, as the server would send it.</summary>
public sealed class QuestionData : DataAsset
{
    public MiniGameDataDTO Data = new();
}
