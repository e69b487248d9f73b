/*
 * Tests how the backend serves promotional content over HTTP. The first test fills a temporary
 * promo folder and checks that the descriptor and icon come back unchanged, that other names give
 * 404, and that a deleted descriptor is reported missing. The second runs the program as a
 * separate process without a promo folder, so it checks the shipped descriptor, and takes the
 * operator token from the environment.
 */
using System.Net;
using System.Text.Json;

namespace BridalStudio.Backend.Tests;

public sealed class PromoTests
{
    [Fact]
    public async Task The_promo_folder_is_served_as_it_stands()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("promo"));
        const string descriptor = """{"Version": 4, "AppsList-Android": [{"AppTitle": "Cake Studio", "IconUrl": "http://127.0.0.1/v1/promo/icons/cake_1.png", "Id": "com.example.cake"}], "AppsList-iOS": []}""";
        File.WriteAllText(dir.File("promo/descriptor.json"), descriptor);
        byte[] icon = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];
        File.WriteAllBytes(dir.File("promo/cake_1.png"), icon);
        // This file sits one level above the promo folder and has an icon's extension, so only its
        // location sets it apart from a file that may be served.
        File.WriteAllText(dir.File("secret.png"), "outside the promo folder");
        File.WriteAllText(dir.File("promo/notes.txt"), "not an icon");

        await using var backend = await Backend.StartAsync(dir);
        using (var answer = await backend.Client.GetAsync("v1/promo/descriptor"))
        {
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            Assert.Equal("application/json", answer.Content.Headers.ContentType!.MediaType);
            // The text is compared exactly, so parsing the descriptor and writing it out again
            // with other spacing would fail here.
            Assert.Equal(descriptor, await answer.Content.ReadAsStringAsync());
        }
        using (var answer = await backend.Client.GetAsync("v1/promo/icons/cake_1.png"))
        {
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            Assert.Equal("image/png", answer.Content.Headers.ContentType!.MediaType);
            Assert.Equal(icon, await answer.Content.ReadAsByteArrayAsync());
        }
        // The slash is sent as %2F because the client would fold a plain ../ out of the address
        // before sending it. The other names cover an absent file, a wrong extension, an
        // upper-case extension, an extra dot and a 65-character stem.
        foreach (var name in new[] { "missing.png", "..%2Fsecret.png", "%2E%2E%2Fsecret.png", "notes.txt", "cake_1.PNG", "cake.1.png", new string('a', 65) + ".png" })
        {
            using var answer = await backend.Client.GetAsync("v1/promo/icons/" + name);
            Assert.True(answer.StatusCode == HttpStatusCode.NotFound, $"{name}: {answer.StatusCode}");
            Assert.NotEqual("outside the promo folder", await answer.Content.ReadAsStringAsync());
        }

        // The descriptor was already served once, so a copy kept in memory would still answer OK;
        // the 404 shows that the running backend notices the deletion.
        File.Delete(dir.File("promo/descriptor.json"));
        using (var gone = await backend.Client.GetAsync("v1/promo/descriptor"))
        {
            Assert.Equal(HttpStatusCode.NotFound, gone.StatusCode);
            Assert.Contains("descriptor", await ConfigTests.ErrorOf(gone));
        }
    }

    [Fact]
    public async Task The_program_serves_the_descriptor_it_ships_on_its_port_setting_with_the_token_from_its_environment()
    {
        using var dir = new TempDir();
        var environment = new Dictionary<string, string> { ["BRIDALSTUDIO_OPERATOR_TOKEN"] = "from-the-environment" };
        // No promo folder given: the one copied beside the program.
        await using var backend = await BackendProcess.StartAsync(dir.File("data"), null, environment);

        var descriptor = JsonDocument.Parse(await backend.Client.GetStringAsync("v1/promo/descriptor")).RootElement;
        // These numbers pin the descriptor shipped with the program, so changing its version or
        // the length of either app list means changing them too.
        Assert.Equal(1, descriptor.GetProperty("Version").GetInt32());
        Assert.Equal(5, descriptor.GetProperty("AppsList-Android").GetArrayLength());
        Assert.Equal(5, descriptor.GetProperty("AppsList-iOS").GetArrayLength());

        // The change carries the same token that was set only in the process's environment, so an
        // OK answer shows the program read it from there.
        using var changed = await backend.Client.SendAsync(Batches.ChangeConfig("""{"values": {"showAds": true}}""", "from-the-environment"));
        Assert.Equal(HttpStatusCode.OK, changed.StatusCode);
        // No PostgreSQL connection string was given to this process, and its database is expected
        // as a file in the data folder.
        Assert.True(File.Exists(dir.File("data/backend.db")));
    }
}
