using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Parents;

public sealed class ParentEmailTests
{
    [Fact]
    public async Task The_email_is_recorded_only_after_its_code_and_a_code_works_once()
    {
        await using var world = await TestWorld.Start();
        var child = await world.NewPlayer("kid");
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/parent/send-email-verify", new { email = "not an address" }), 417, "INVALID_EMAIL");

        Assert.Equal(300, (await world.Post(child, "/parent/send-email-verify", new { email = "dad@example.test" }))!.GetValue<int>());
        var mail = world.LastMail();
        Assert.Equal("dad@example.test", mail.GetProperty("To").GetString());
        Assert.Null((await world.Get(child, "/account/users"))!["Email"]);

        var code = mail.GetProperty("Code").GetString()!;
        Assert.False((await world.Post(child, "/parent/verify-otp", new { otp = code == "000000" ? "000001" : "000000" }))!.GetValue<bool>());
        Assert.True((await world.Post(child, "/parent/verify-otp", new { otp = code }))!.GetValue<bool>());
        Assert.Equal("dad@example.test", (await world.Get(child, "/account/users"))!["Email"]!.GetValue<string>());
        Assert.False((await world.Post(child, "/parent/verify-otp", new { otp = code }))!.GetValue<bool>());
    }

    [Fact]
    public async Task An_expired_code_is_refused()
    {
        var time = new ShiftedTime();
        await using var world = await TestWorld.Start(time: time);
        var child = await world.NewPlayer("kid");
        await world.Post(child, "/parent/send-email-verify", new { email = "dad@example.test" });
        time.Advance(TimeSpan.FromSeconds(301));
        Assert.False((await world.Post(child, "/parent/verify-otp", new { otp = world.LastCode() }))!.GetValue<bool>());
        Assert.Null((await world.Get(child, "/account/users"))!["Email"]);
    }

    [Fact]
    public async Task A_new_address_needs_a_code_to_the_current_one_first_then_its_own()
    {
        await using var world = await TestWorld.Start();
        var child = await world.ChildWithPin(email: "old@example.test");
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/parent/send-email-verify", new { email = "new@example.test" }),
            417, "PARENT_VERIFY_CURRENT_EMAIL_FIRST");

        await world.Post(child, "/parent/send-email-change-email");
        Assert.Equal("old@example.test", world.LastMail().GetProperty("To").GetString());
        Assert.True((await world.Post(child, "/parent/verify-otp", new { otp = world.LastCode() }))!.GetValue<bool>());
        Assert.Equal("old@example.test", (await world.Get(child, "/account/users"))!["Email"]!.GetValue<string>());

        await world.Post(child, "/parent/send-email-verify", new { email = "new@example.test" });
        Assert.Equal("new@example.test", world.LastMail().GetProperty("To").GetString());
        Assert.True((await world.Post(child, "/parent/verify-otp", new { otp = world.LastCode() }))!.GetValue<bool>());
        Assert.Equal("new@example.test", (await world.Get(child, "/parent/get-manage-setting"))!["Email"]!.GetValue<string>());
    }
}
