using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Parents;

public sealed class ParentAccessTests
{
    [Fact]
    public async Task A_pin_is_created_once_after_the_email_kept_as_a_hash_and_checked_by_the_world()
    {
        await using var world = await TestWorld.Start();
        var child = await world.NewPlayer("kid");
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/parent/create-pin", new { pin = "1234" }), 417, "PARENT_EMAIL_REQUIRED");

        child = await world.ChildWithPin("4321");
        var record = await world.Get(child, "/account/users");
        Assert.True(record!["IsSetPin"]!.GetValue<bool>());
        using var database = world.OpenDatabase();
        using var read = database.CreateCommand();
        read.CommandText = "SELECT pin_hash FROM parent_settings";
        var stored = (string)read.ExecuteScalar()!;
        Assert.DoesNotContain("4321", stored);
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/parent/create-pin", new { pin = "1111" }), 417, "PARENT_PIN_EXISTS");

        Assert.False((await world.Post(child, "/parent/verify-pin", new { pin = "1111" }))!.GetValue<bool>());
        Assert.True((await world.Post(child, "/parent/verify-pin", new { pin = "4321" }))!.GetValue<bool>());
    }

    [Fact]
    public async Task Repeated_wrong_pins_lock_the_check_even_for_the_right_pin()
    {
        await using var world = await TestWorld.Start();
        var child = await world.ChildWithPin();
        for (var i = 0; i < 5; i++)
            Assert.False((await world.Post(child, "/parent/verify-pin", new { pin = "0000" }))!.GetValue<bool>());

        // Locked: not 417 or 500, so the pad shows the notice with the term rather than a plain wrong PIN.
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/parent/verify-pin", new { pin = "1234" }), 429, "TOO_MANY_LOGIN_ATTEMPTS");
    }

    [Fact]
    public async Task A_change_needs_the_current_pin_and_refuses_the_same_pin()
    {
        await using var world = await TestWorld.Start();
        var child = await world.ChildWithPin();
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/parent/update-pin", new { oldPin = "9999", newPin = "5678" }), 417, "PARENT_incorrect_pin");
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/parent/update-pin", new { oldPin = "1234", newPin = "1234" }), 417, "DO_NOT_USE_SAME_AS_OLD_PIN");
        Assert.True((await world.Post(child, "/parent/update-pin", new { oldPin = "1234", newPin = "5678" }))!.GetValue<bool>());
        Assert.False((await world.Post(child, "/parent/verify-pin", new { pin = "1234" }))!.GetValue<bool>());
        await world.Unlock(child, "5678");
    }

    [Fact]
    public async Task A_forgotten_pin_is_replaced_by_a_new_one_mailed_to_the_parents()
    {
        await using var world = await TestWorld.Start();
        var child = await world.ChildWithPin(email: "mum@example.test");
        var body = await world.Call(child, HttpMethod.Post, "/parent/forgot-pin");
        Assert.Equal("true", await body.Content.ReadAsStringAsync());

        var mail = world.LastMail();
        Assert.Equal(("parent-pin", "mum@example.test"), (mail.GetProperty("Purpose").GetString(), mail.GetProperty("To").GetString()));
        var pin = mail.GetProperty("Code").GetString()!;
        Assert.Matches("^[0-9]{4}$", pin);
        if (pin != "1234")
            Assert.False((await world.Post(child, "/parent/verify-pin", new { pin = "1234" }))!.GetValue<bool>());
        await world.Unlock(child, pin);
    }

    [Fact]
    public async Task A_pin_check_outlives_a_restart_of_the_world_but_not_a_forgotten_pin()
    {
        var folder = TestWorld.NewFolder();
        try
        {
            Player child;
            await using (var first = await TestWorld.Start(folder))
            {
                child = await first.ChildWithPin();
                await first.Unlock(child);
            }
            await using var again = await TestWorld.Start(folder);
            Assert.True((await again.Call(child, HttpMethod.Get, "/parent/get-skill-report")).IsSuccessStatusCode);

            await again.Call(child, HttpMethod.Post, "/parent/forgot-pin");
            await ParentsWorld.Refused(await again.Call(child, HttpMethod.Get, "/parent/get-skill-report"), 417, "PARENT_PIN_REQUIRED");
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Settings_and_reports_need_a_recent_pin_check_of_the_same_session()
    {
        var time = new ShiftedTime();
        await using var world = await TestWorld.Start(time: time);
        var child = await world.ChildWithPin();
        var calls = new (HttpMethod Method, string Path, object? Body)[]
        {
            (HttpMethod.Post, "/parent/update-manage-setting", ParentsWorld.Settings(60)),
            (HttpMethod.Post, "/parent/extend-time-play", new { extentTime = 30 }),
            (HttpMethod.Get, "/parent/get-skill-report", null),
            (HttpMethod.Get, "/parent/get-play-time-report", null),
        };
        foreach (var (method, path, body) in calls)
            await ParentsWorld.Refused(await world.Call(child, method, path, body), 417, "PARENT_PIN_REQUIRED");

        await world.Unlock(child);
        foreach (var (method, path, body) in calls)
            Assert.True((await world.Call(child, method, path, body)).IsSuccessStatusCode, path);

        time.Advance(TimeSpan.FromMinutes(16));
        foreach (var (method, path, body) in calls)
            await ParentsWorld.Refused(await world.Call(child, method, path, body), 417, "PARENT_PIN_REQUIRED");
    }
}
