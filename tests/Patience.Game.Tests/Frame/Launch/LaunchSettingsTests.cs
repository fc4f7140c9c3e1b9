/*
 * Checks that LaunchSettings.Load, given a folder, fills the service settings from the JSON file
 * there, and gives default ServiceSettings once that file is gone.
 */
using Patience.Game.Frame.Launch;
using Xunit;

namespace Patience.Game.Tests.Frame.Launch;

public sealed class LaunchSettingsTests
{
    [Fact]
    public void The_settings_file_names_the_server_the_web_site_the_store_and_the_support_service()
    {
        var folder = Directory.CreateTempSubdirectory("settings").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, LaunchSettings.FileName),
                """{"host": "https://content.example", "webSite": "https://site.example", "storeWebAddress": "https://store.example", "supportDomain": "help.example", "supportAppId": "7"}""");
            var services = LaunchSettings.Load(null, folder).Services;
            Assert.Equal(("https://site.example", "https://store.example", "help.example", "7"),
                (services.WebSite, services.StoreWebAddress, services.SupportDomain, services.SupportAppId));

            // The folder stays and only its file goes, so this covers a missing file, not a
            // missing folder. Load must then return defaults instead of throwing or keeping the
            // values it read before.
            File.Delete(Path.Combine(folder, LaunchSettings.FileName));
            Assert.Equal(new Patience.Game.Services.ServiceSettings(), LaunchSettings.Load(null, folder).Services);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
