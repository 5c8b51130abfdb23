using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Road;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>What the tutorials' road tests share: presses on the lifted buttons, the guide's dialog, and the world's database.</summary>
public abstract class TutorialRoadTest : GameRoadTest
{
    protected static PopupDialogNewbie? Dialog => EngineObject.FindObjectsByType<PopupDialogNewbie>().FirstOrDefault(d => d.GameObject.ActiveInHierarchy && !d.IsDestroyed);

    /// <summary>The idle hint on screen, if one is.</summary>
    protected static HintPopup? Hint => EngineObject.FindObjectsByType<HintPopup>().FirstOrDefault(h => h.GameObject.ActiveInHierarchy && !h.IsDestroyed);

    /// <summary>
    /// The display's idle watcher at the start of a hint cycle, for a child the hints are meant for, so that only a
    /// tutorial can hold them; with the idle time of the cycle's first hint.
    /// </summary>
    protected TrackingHintPopup FreshHintWatch(out int idle)
    {
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickStep);
        DevicePrefs.DeleteKey(TrackingHintPopup.HintClickDelay);
        var hints = MasterManager.DataManager!.HintSO;
        Assert.InRange(User.Level.Value, 0, hints.AppliedLevel);
        idle = hints.FirstTimeOpenHintTime;
        var watcher = UIGlobal.UIGlobalScreen.Instance!.GameObject.GetComponent<TrackingHintPopup>()!;
        Assert.True(watcher.Enabled);
        return watcher;
    }

    protected void Press(Button button) => Host.Input.Click(button.GameObject.RectTransform!.WorldRect.Center);

    /// <summary>A press on a button once it takes presses and nothing (a loading overlay, say) lies over it.</summary>
    protected void PressOnTop(Button button)
    {
        WaitFor(() => button.Interactable, button.GameObject.Name + " to take presses");
        TapOnScreen(button, button.GameObject.Name);
    }

    /// <summary>The dialog shows the face of the NPC that speaks, drawn from its model, not the first letter of its name.</summary>
    protected void AssertDialogFaceOf(ENPCType npc)
    {
        WaitFor(() => Dialog is { portrait.ShowsModel: true }, npc + "'s face on the dialog");
        Assert.Equal(npc.ToString(), Dialog!.portrait!.ShownKey);
        Assert.False(Dialog.txtInitial!.GameObject.ActiveSelf);
    }

    /// <summary>Two presses on the dialog's button: the first shows the line whole, the second closes it.</summary>
    protected void CloseDialog(string what)
    {
        WaitFor(() => Dialog is not null, what);
        var dialog = Dialog!;
        Host.StepSeconds(0.6);
        PressOnTop(dialog.btnContinue!);
        Host.StepSeconds(0.2);
        if (!dialog.IsDestroyed && dialog.GameObject.ActiveInHierarchy)
            PressOnTop(dialog.btnContinue!);
        WaitFor(() => dialog.IsDestroyed, what + " to close");
    }

    protected void Execute(string sql, params (string Name, object Value)[] parameters) => Query(sql, parameters, c => c.ExecuteNonQuery());

    protected long Scalar(string sql, params (string Name, object Value)[] parameters) =>
        Query(sql, parameters, c => Convert.ToInt64(c.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture));

    private T Query<T>(string sql, (string Name, object Value)[] parameters, Func<Microsoft.Data.Sqlite.SqliteCommand, T> run)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(WorldFolder, "localworld.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        return run(command);
    }
}
