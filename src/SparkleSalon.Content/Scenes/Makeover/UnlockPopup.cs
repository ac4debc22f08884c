using System.Numerics;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Makeover;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>
/// The rewarded popup of the make-up and dress-up panels: a card over a dimmed panel offering a video for
/// a locked item, hidden until a lock is tapped.
/// </summary>
public static class UnlockPopup
{
    public const string Title = "Unlock this item";
    public const string Message = "Watch a video to unlock it.";
    public const string NoVideo = "No video is ready yet.";
    public const string WatchButton = nameof(RewardedVideoRequest.OnWatchPress);
    public const string PopupName = "rewardedPopUp", LabelName = "label";

    /// <summary>Builds the popup on the panel; returns the popup and its no-video line.</summary>
    public static (SceneObject Popup, SceneObject Label) Build<T>(UiPieces ui, SceneObject panel, T p)
        where T : Component, IUnlocksWithVideo
    {
        var popup = panel.CreateChild(PopupName);
        var dim = ui.Dim(popup, "Dim");
        dim.SetActive(true);
        var card = ui.DialogCard(popup, "Card", Title, Message);
        card.GetComponent<PositionTween>()!.Sample(1f);
        card.SetActive(true);
        var request = card.AddComponent<RewardedVideoRequest>();
        request.panel = p;
        var foot = -card.FindChild("Card")!.GetComponent<Image>()!.Size.Y / 2 + 0.8f;
        ui.Button(card, p, nameof(IUnlocksWithVideo.RewardedVideoPopOff), new Vector3(-1.35f, foot, 0f), "Close", colour: FrontEndArt.Violet);
        ui.Button(card, request, WatchButton, new Vector3(1.35f, foot, 0f), "Watch", icon: "video", colour: FrontEndArt.Leaf);
        var label = ui.Text(card, LabelName, NoVideo, new Vector3(0f, -0.25f, 0f), Screen.Size(480, 44), 28, Color.FromHex(Art.Colours.Raspberry), bold: true);
        label.SetActive(false);
        popup.SetActive(false);
        return (popup, label);
    }
}
