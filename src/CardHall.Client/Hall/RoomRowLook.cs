using CardHall.Client.Framework;
using CardHall.Client.Net.Room;
using CardHall.Client.Shell;
using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Hall;

/// <summary>
/// Shows in a room's row whether the player can go in now. A closed room's row is dimmed, and a room that the player cannot
/// afford says how many coins are lacking. Either way the button keeps answering a press, which tells the player why not.
/// </summary>
public sealed class RoomRowLook : Component
{
    private const float ClosedChipAlpha = 0.45f;

    public Sprite? ClosedFace { get; set; }

    public Sprite? LockedNormal { get; set; }

    public Sprite? LockedHover { get; set; }

    public Sprite? LockedPressed { get; set; }

    /// <summary>The minimum's colour when the player holds less.</summary>
    public Color ShortColor { get; set; } = Color.White;

    public void Show(RoomInfoData room)
    {
        // A minimum that is no number lets nobody in, as the button's gate says.
        var known = Amount.TryRead(room.limit, out var limit);
        var closed = room.enter != "1" || !known;
        var lacking = known && !Wallet.Holds(limit) ? Lacking(limit) : null;
        if (closed)
            Dim();
        if (lacking is not null)
            Owner.Child<Text>("LimitText").Color = ShortColor;
        if (closed || lacking is not null)
            Lock(lacking);
    }

    /// <summary>The coins that the player lacks, in whole coins; a balance that is no number counts as none.</summary>
    private static string Lacking(double limit) =>
        Amount.Write(Math.Ceiling(limit - Amount.Read(PlayerData.SignedIn.coin)));

    private void Dim()
    {
        Owner.Require<Image>().Sprite = ClosedFace;
        Owner.Child<Group>("Chips").Alpha = ClosedChipAlpha;
    }

    /// <summary>Takes the gold off the button: it stands for the main action only.</summary>
    private void Lock(string? lacking)
    {
        var button = Owner.Child<Button>("Btn");
        (button.Normal, button.Hover, button.Pressed) = (LockedNormal, LockedHover, LockedPressed);
        button.Owner.Child("Text").SetActive(false);
        if (lacking is null)
        {
            button.Owner.Child("Closed").SetActive(true);
            return;
        }

        var caption = button.Owner.Child("Short");
        caption.SetActive(true);
        caption.Child<Text>("Caption").Value =
            HallStringManager.GetString("roomLacksCoins").Replace("{0}", lacking, StringComparison.Ordinal);
    }
}
