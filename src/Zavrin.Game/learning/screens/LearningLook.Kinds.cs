using Zavrin.Engine.Core;

namespace Zavrin.Learning;

public static partial class LearningLook
{
    /// <summary>The templates of the kinds that bring their own frame and of the matching and drag kinds.</summary>
    private static void RegisterKindTemplates(TemplateLibrary templates)
    {
    }

    private static void ConfigureKinds(LearningQuestionFactory factory)
    {
    }
}
