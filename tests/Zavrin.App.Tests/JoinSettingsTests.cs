using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Configuration;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.App.Tests;

/// <summary>What the first app logs for a second one: read back as settings, they lead into the first app's world.</summary>
public sealed class JoinSettingsTests
{
    [Fact]
    public async Task The_join_settings_point_a_second_app_at_the_running_world_and_its_authority()
    {
        var folder = Directory.CreateTempSubdirectory("zavrin-join-");
        try
        {
            var options = new LocalWorldOptions { DataFolder = folder.FullName, NewAccountTutorials = false };
            await using var world = new LocalWorld(options);
            var endpoints = await world.StartAsync();

            var line = LocalEnvironment.JoinLine(endpoints, options.AuthorityFile);
            // The line as a shell hands it over: NAME=value pairs with the app's prefix, read as the app reads its environment.
            var pairs = line.Split(' ').Select(pair => pair.Split('=', 2)).ToList();
            Assert.All(pairs, pair => Assert.StartsWith(AppSettings.EnvironmentPrefix, pair[0], StringComparison.Ordinal));
            var second = AppSettings.From(new ConfigurationBuilder().AddInMemoryCollection(
                pairs.Select(pair => new KeyValuePair<string, string?>(pair[0][AppSettings.EnvironmentPrefix.Length..], pair[1]))).Build());

            Assert.NotEqual("custom", second.Environment, StringComparer.OrdinalIgnoreCase);
            Assert.Equal(
                (endpoints.CoreBaseUrl, endpoints.MasterBaseUrl, endpoints.ContentBaseUrl, endpoints.HelpPageUrl),
                (new Uri(second.Game.CoreUrl), new Uri(second.Game.MasterUrl), new Uri(second.Game.ActivityLogUrl), new Uri(second.Game.Pages.CustomerCare)));
            using var trusted = X509CertificateLoader.LoadCertificateFromFile(second.Game.Tls.TrustedAuthorityPath!);
            Assert.Equal(endpoints.CertificateAuthority.Thumbprint, trusted.Thumbprint);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
