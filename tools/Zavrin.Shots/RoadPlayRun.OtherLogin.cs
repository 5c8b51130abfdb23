using Zavrin.Common;
using Zavrin.Popups;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    /// <summary>
    /// A second game process logs in as the same child in this world (<see cref="SecondLoginRun"/>): this one is told
    /// the account logged in elsewhere, and its "Thoát", pressed with the pointer once the second window is gone, leads
    /// back to the login screen.
    /// </summary>
    private void OtherLogin(string account)
    {
        System.Diagnostics.Process? second = null;
        NoticePopup? notice = null;
        Do(() => second = SecondLoginRun.Start(World ?? throw new InvalidOperationException("The road plays in its own world"), Path.Combine(Folder, "second-login"), account));
        Watched(() => (notice = Notice) is { btnConfirm.GameObject.ActiveInHierarchy: true }, 6000, "the notice of the other login",
            () => "the second login " + (second!.HasExited ? "ended with " + second.ExitCode : "still running"));
        Until(() => second!.HasExited, 3600, "the second login to end");
        Do(() =>
        {
            Debugger.Log("Road play: the other login's notice reads \"" + notice!.txtContent?.Value + "\", its button \"" + notice.txtConfirm?.Value + "\"",
                Zavrin.Common.LogLevel.NORMAL);
            second!.Dispose();
            RealInput.Focus(RoadPlayRun.Title);
        });
        Wait(30);
        // The notice is the picture's subject, not a popup in its way.
        Shot(Numbered("other-login-notice"), typeof(PopupRequest));
        Tap(() => notice?.btnConfirm, "the other login notice's \"Thoát\"");
        // The login screen of a known account: its name and "Chơi", not "Chơi ngay".
        Until(() => FindFirstObjectByType<Zavrin.Login.LoginPresenter>() is { GameObject.ActiveInHierarchy: true } && !Loading
            && !Host.Runtime.Scenes.IsLoaded(SceneNameConfig.MapCityNew) && !Host.Runtime.Scenes.IsLoaded(MyHouseData.MyHouseScene), 3000, "the login screen after \"Thoát\"");
        Wait(60);
        Picture("login-after-the-other-login");
    }
}
