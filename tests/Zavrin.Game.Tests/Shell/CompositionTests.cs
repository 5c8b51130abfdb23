using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zavrin.Common;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Game.Tests.Shell;

public sealed class CompositionTests : ShellTest
{
    [Fact]
    public void The_start_up_gives_every_service_the_features_resolve()
    {
        try
        {
            StartGame();

            foreach (var type in GameComposition.Required)
                Assert.NotNull(RootScope.Current.Services.GetService(type));
            Assert.IsType<FunctionCommonService>(GameServices.Get<IFunctionCommonService>());
            // The quiz arena finds its question voice this way: without it the questions would go unread.
            Assert.Same(ZRNTextToSpeech.Instance, GameServices.Find<MiniGame.IQuestionVoice>());
        }
        finally
        {
            GameShell.Stop();
        }
    }

    [Fact]
    public void Every_service_the_game_resolves_as_needed_is_checked_at_start_up()
    {
        var resolved = RequiredLookups(typeof(GameServices).Assembly);

        Assert.Contains(typeof(IItemScreenData), resolved);
        Assert.Empty(resolved.Except(GameComposition.Required).Select(t => t.Name));
    }

    [Fact]
    public void A_start_up_without_a_needed_service_fails_naming_it()
    {
        var services = new ServiceCollection();
        GameComposition.AddGameServices(services);
        services.RemoveAll<IItemScreenData>();

        var failure = Assert.Throws<InvalidOperationException>(() => GameComposition.Validate(services.BuildServiceProvider()));

        Assert.Contains(nameof(IItemScreenData), failure.Message);
    }

    /// <summary>The type arguments of every call to <see cref="GameServices.Get{T}"/> compiled into the assembly.</summary>
    private static List<Type> RequiredLookups(Assembly assembly)
    {
        var get = typeof(GameServices).GetMethod(nameof(GameServices.Get))!;
        using var file = File.OpenRead(assembly.Location);
        using var pe = new PEReader(file);
        var metadata = pe.GetMetadataReader();
        var found = new List<Type>();
        for (var row = 1; row <= metadata.GetTableRowCount(TableIndex.MethodSpec); row++)
        {
            var spec = metadata.GetMethodSpecification(MetadataTokens.MethodSpecificationHandle(row));
            if (spec.Method.Kind != HandleKind.MethodDefinition || MetadataTokens.GetToken(spec.Method) != get.MetadataToken)
                continue;
            // The instantiation's blob: its kind, the argument count, then the one argument, a class or interface.
            var blob = metadata.GetBlobReader(spec.Signature);
            blob.ReadSignatureHeader();
            blob.ReadCompressedInteger();
            blob.ReadSignatureTypeCode();
            found.Add(assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(blob.ReadTypeHandle())));
        }
        return found.Distinct().ToList();
    }
}
