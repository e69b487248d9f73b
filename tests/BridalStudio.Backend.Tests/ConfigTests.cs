/*
 * Checks how the backend's flags are read and changed, over JSON with a bearer token and through
 * the dashboard's form. Each test starts its own backend on a fresh folder, where the
 * configuration begins at version 1, and sends refused writes before accepted ones. The version is
 * the witness: it must still be 1 after the refusals and 2 after one accepted change, however many
 * flags that change holds. Form and ErrorOf build form bodies and read JSON errors, and
 * EventsTests uses ErrorOf too.
 */
using System.Net;
using System.Text.Json;

namespace BridalStudio.Backend.Tests;

public sealed class ConfigTests
{
    private const string Token = "studio-operator-7f3a";

    [Fact]
    public async Task Flags_start_at_their_defaults_and_change_only_with_the_operator_token()
    {
        using var dir = new TempDir();
        // The test sends twelve writes in quick succession (four with wrong tokens, seven with bad
        // bodies, one good), so the burst is raised to keep the rate limit from answering in place
        // of the checks under test.
        await using (var backend = await Backend.StartAsync(dir, "--Operator:Token", Token, "--RateLimit:WritesBurst", "100"))
        {
            var config = await Batches.ConfigAsync(backend.Client);
            Assert.Equal(1, config.GetProperty("version").GetInt64());
            var values = config.GetProperty("values");
            Assert.False(values.GetProperty("KVD309_show_OpenApp").GetBoolean());
            Assert.True(values.GetProperty("KVD309_show_OpenApp_background").GetBoolean());
            Assert.Equal(1, values.GetProperty("KVD309_Interstitial_number").GetInt32());
            Assert.False(values.GetProperty("showAds").GetBoolean());

            const string change = """{"values": {"KVD309_show_OpenApp": true, "KVD309_Interstitial_number": 3}}""";
            // No header, an empty token, one of the right length with a different last character,
            // and the right token with one more character: a comparison of only the length or only
            // the beginning would let one of these through.
            foreach (var wrong in new[] { null, "", "studio-operator-7f3b", Token + "x" })
            {
                using var refused = await backend.Client.SendAsync(Batches.ChangeConfig(change, wrong));
                Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
                Assert.Contains("token", await ErrorOf(refused));
            }
            // A flag keeps its type: the game would throw away a number where it expects a boolean.
            foreach (var (bad, named) in new[]
                     {
                         ("""{"values": {"showAds": 1}}""", "showAds"), ("""{"values": {"KVD309_Interstitial_number": 1.5}}""", "KVD309_Interstitial_number"),
                         ("""{"values": {"KVD309_show_OpenApp": "true"}}""", "KVD309_show_OpenApp"), ("""{"values": {}}""", "No flag"),
                         ("""{"values": {"bad-name": 1}}""", "Flag names"), ("""{"values": [true]}""", "values"), ("{\"values\": {", "JSON"),
                     })
            {
                // The token is right here, so the 400 comes from the body alone, and the error
                // must name the flag or the part that is at fault.
                using var refused = await backend.Client.SendAsync(Batches.ChangeConfig(bad, Token));
                Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
                Assert.Contains(named, await ErrorOf(refused));
            }
            // Eleven refused writes must leave the version untouched.
            Assert.Equal(1, (await Batches.ConfigAsync(backend.Client)).GetProperty("version").GetInt64());

            using var accepted = await backend.Client.SendAsync(Batches.ChangeConfig(change, Token));
            Assert.Equal(HttpStatusCode.OK, accepted.StatusCode);
            // Two flags change in one request, yet the version rises by one, from 1 to 2.
            Assert.Equal(2, JsonDocument.Parse(await accepted.Content.ReadAsStringAsync()).RootElement.GetProperty("version").GetInt64());
        }

        // The change lives in the database, not in the process.
        await using (var again = await Backend.StartAsync(dir))
        {
            // The first backend is already disposed, so these values can only come from the shared
            // folder. No token is given this time, because reading needs none.
            var config = await Batches.ConfigAsync(again.Client);
            Assert.Equal(2, config.GetProperty("version").GetInt64());
            Assert.True(config.GetProperty("values").GetProperty("KVD309_show_OpenApp").GetBoolean());
            Assert.Equal(3, config.GetProperty("values").GetProperty("KVD309_Interstitial_number").GetInt32());
            // This flag was not in the change and must keep its default: a write merges into the
            // stored flags and does not replace the set.
            Assert.True(config.GetProperty("values").GetProperty("KVD309_show_OpenApp_background").GetBoolean());
        }
    }

    /// <summary>
    /// With no token configured the answer is 403 for whatever token is sent, unlike the 401 for a
    /// wrong token when one is set. JSON callers get the reason in an error field, form callers in
    /// the page text, and the dashboard shows it as well.
    /// </summary>
    [Fact]
    public async Task Without_an_operator_token_set_no_write_is_taken()
    {
        using var dir = new TempDir();
        await using var backend = await Backend.StartAsync(dir);
        using var json = await backend.Client.SendAsync(Batches.ChangeConfig("""{"values": {"showAds": true}}""", "anything"));
        Assert.Equal(HttpStatusCode.Forbidden, json.StatusCode);
        Assert.Contains("No operator token is set", await ErrorOf(json));

        using var form = await backend.Client.PostAsync("v1/config", Form(("token", ""), ("showAds", "true")));
        Assert.Equal(HttpStatusCode.Forbidden, form.StatusCode);
        Assert.Contains("No operator token is set", await form.Content.ReadAsStringAsync());

        Assert.Equal(1, (await Batches.ConfigAsync(backend.Client)).GetProperty("version").GetInt64());
        Assert.Contains("No operator token is set", await backend.Client.GetStringAsync(""));
    }

    [Fact]
    public async Task The_dashboard_form_changes_flags_with_the_token_and_refuses_other_sites()
    {
        using var dir = new TempDir();
        await using var backend = await Backend.StartAsync(dir, "--Operator:Token", Token);
        // Redirects are not followed, since the test has to see the 303 and its Location; the
        // default handler would return the page behind it.
        using var client = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = backend.Address };

        // Without an Origin header the request still reaches the token check, hence 401 and not
        // 403.
        using (var wrong = await client.PostAsync("v1/config", Form(("token", "guess"), ("showAds", "true"))))
        {
            Assert.Equal(HttpStatusCode.Unauthorized, wrong.StatusCode);
            Assert.Contains("operator token is missing or wrong", await wrong.Content.ReadAsStringAsync());
        }
        // Token and value are both good, so only the foreign Origin can cause this 403.
        var crossSite = new HttpRequestMessage(HttpMethod.Post, "v1/config") { Content = Form(("token", Token), ("showAds", "true")) };
        crossSite.Headers.Add("Origin", "http://example.invalid");
        using (var refused = await client.SendAsync(crossSite))
            Assert.Equal(HttpStatusCode.Forbidden, refused.StatusCode);
        using (var badNumber = await client.PostAsync("v1/config", Form(("token", Token), ("KVD309_Interstitial_number", "three"))))
            Assert.Equal(HttpStatusCode.BadRequest, badNumber.StatusCode);
        Assert.Equal(1, (await Batches.ConfigAsync(client)).GetProperty("version").GetInt64());

        var sameSite = new HttpRequestMessage(HttpMethod.Post, "v1/config")
        {
            Content = Form(("token", Token), ("showAds", "true"), ("KVD309_show_OpenApp_background", "false"), ("KVD309_Interstitial_number", "5")),
        };
        sameSite.Headers.Add("Origin", backend.Address.GetLeftPart(UriPartial.Authority));
        using (var saved = await client.SendAsync(sameSite))
        {
            Assert.Equal(HttpStatusCode.SeeOther, saved.StatusCode);
            // The number in the redirect is the new version, which the page then repeats to the
            // operator.
            Assert.Equal("/?saved=2", saved.Headers.Location!.OriginalString);
        }
        var values = (await Batches.ConfigAsync(client)).GetProperty("values");
        Assert.True(values.GetProperty("showAds").GetBoolean());
        Assert.False(values.GetProperty("KVD309_show_OpenApp_background").GetBoolean());
        Assert.Equal(5, values.GetProperty("KVD309_Interstitial_number").GetInt32());
        // A flag missing from the form keeps its value, as in a JSON change.
        Assert.False(values.GetProperty("KVD309_show_OpenApp").GetBoolean());
        Assert.Contains("Flags saved: version 2.", await client.GetStringAsync("?saved=2"));
    }

    internal static FormUrlEncodedContent Form(params (string Key, string Value)[] fields) =>
        new(fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)));

    /// <summary>
    /// Throws when the answer is not JSON or has no error property, so calling it also checks the
    /// shape of a refusal.
    /// </summary>
    internal static async Task<string> ErrorOf(HttpResponseMessage answer) =>
        JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString()!;
}
