/*
 * Checks what the game hands to Android, without a device. A fake Java bridge records each call
 * with its target and arguments and can be given answers, while a headless host supplies the clock
 * and the log. The tests call the notification, rating, device and vibration services and compare
 * the recorded calls, including their order. One rater test needs no Java and reads the log
 * instead.
 */
using Zandrel.AppRater.Configuration;
using Zandrel.AppRater.Domain.Errors;
using Zandrel.Json;
using Zandrel.Notifications.Domain;
using Zandrel.Platform.DeviceInfo;
using Zandrel.Platform.Notifications.Providers;
using Zandrel.Vibration;
using NativeRater = Zandrel.AppRater.Domain.AppRater;

namespace Quiddlet.Game.Tests.Engagement;

public sealed class AndroidBridgeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeJavaBridge _java = FakeJavaBridge.Install();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_notification_goes_over_with_its_due_time_in_epoch_milliseconds()
    {
        var service = NotificationsServiceProvider.NotificationService();
        var notification = NotificationBuilder.New().WithTitle("title").WithMesage("message").WithSmallImage("small").WithSound("ding")
            .WithPayload(JsonObject.Create().Add("id", 1)).Build();

        service.Schedule(notification, Date.FromDays(1));
        service.ClearAndCancelAll();

        // The manager is fetched once and reused, and clearing takes two calls: one for
        // notifications already shown, one for those still scheduled.
        Assert.Equal(
            ["getInstance", "scheduleLocalNotification", "clearLocalNotifications", "cancelAllLocalNotifications"],
            _java.Calls.Select(call => call.Method));
        Assert.Equal("com.zandrel.localnotifications.LocalNotificationManager", _java.Calls[0].Target);
        // Arguments go by position, so the parts that the builder wasn't given still take their
        // place as null.
        Assert.Equal(
            [_host.Time.GetUtcNow().AddDays(1).ToUnixTimeMilliseconds(), "title", "message", null, "small", null, "ding", """{"id":1}""", 1],
            _java.Calls[1].Arguments);
    }

    [Fact]
    public void The_rater_is_configured_once_and_given_only_complete_texts()
    {
        ServiceProvider.AppRater().ShowWith("title", "message", "now", "later", "never");

        Assert.Equal("message", Assert.Throws<ArgumentException>(() => ServiceProvider.AppRater().ShowWith("title", "", "", "", "")).ParamName);
        // Show without texts fails even after a complete ShowWith, so the texts of that call
        // aren't kept for later.
        Assert.Throws<InvalidAppRaterData>(ServiceProvider.AppRater().Show);
        // The two failed calls left no trace here: the texts are checked before Java is reached.
        Assert.Equal(["new", "configureAppRater", "showAppRateDialog"], _java.Calls.Select(call => call.Method));
        Assert.Equal([_java.CurrentActivity, 1, "title", "message", "now", "later", "never"], _java.Calls.SelectMany(call => call.Arguments));
    }

    [Fact]
    public void A_rater_without_a_native_side_counts_the_attempts_itself()
    {
        var rater = NativeRater.CreateForEditorWith(attempts: 3, AppRaterData.With("title", "message", "now", "later", "never"));

        for (var attempt = 0; attempt < 8; attempt++) rater.Show();

        // Eight attempts hold two full rounds of three; the remaining two don't bring up the
        // dialog.
        Assert.Equal(2, _host.Logged.Count(entry => entry.Message == "Title: title"));
    }

    [Fact]
    public void Device_information_asks_a_java_object_made_with_the_activity()
    {
        _java.Answers["getOSVersion"] = _ => "14";

        Assert.Equal("14", DeviceInformation.OsVersion);
        Assert.Equal(("com.zandrel.platform.deviceinfo.DeviceInfo", _java.CurrentActivity), (_java.Calls[0].Target, _java.Calls[0].Arguments[0]));
    }

    [Fact]
    public void A_vibration_pattern_plays_out_even_if_switched_off_meanwhile_and_never_fails()
    {
        // Each pulse fails, yet is still recorded, so the test sees both that the pattern goes on
        // and that no exception gets out.
        _java.Answers["vibrate"] = _ => throw new InvalidOperationException("No vibrator");

        VibrationService.Vibrate(VibrationType.VIBRATION_ERROR);
        VibrationService.SetEnabled(false);
        // Asked for after switching off, so it adds no pulse to the lists below.
        VibrationService.Vibrate(VibrationType.VIBRATION_IMPACT);

        _host.Run(0.15);
        Assert.Equal([5L, 12L], Pulses());
        // The last pulse comes between 0.15 and 0.25 seconds, well after the switch-off: a pattern
        // under way isn't cut short.
        _host.Run(0.1);
        Assert.Equal([5L, 12L, 20L], Pulses());

        IEnumerable<object?> Pulses() => _java.CallsOf("vibrate").SelectMany(call => call.Arguments);
    }
}
