using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>The settings panel and the object that holds it; the panel itself opens hidden.</summary>
public sealed record SettingsPanel(Setting Setting, GameObject Panel);

/// <summary>
/// The settings panel: sound, music and vibration switches that show their state, the rating
/// and privacy links, and a close button. The <see cref="Setting"/> sits on an always-active
/// holder, so the stored switches are shown and applied as the scene opens, not only once the
/// player first opens the panel.
/// </summary>
public static class SettingsPanelPiece
{
    public const string Name = "Settings";

    static readonly Vector2 BoxSize = new(1100f, 700f);

    public static SettingsPanel Build(Canvas canvas)
    {
        var world = canvas.World;
        var holder = UiFactory.Fill(canvas.Transform, Name);
        var setting = holder.GameObject.AddComponent<Setting>();

        var panel = UiFactory.Fill(holder, "Panel");
        panel.GameObject.SetActive(false);
        // The dim layer catches presses, so the menu behind cannot be used while the panel is up.
        UiFactory.Backdrop(panel, "Dim", ShellArt.Dim);
        var box = UiFactory.Image(panel, "Box", ShellArt.Sprite(world, "ui/panel_background"), new Vector2(0f, -20f), BoxSize);
        var ribbon = UiFactory.Image(box.Transform, "Ribbon", ShellArt.Sprite(world, "ui/panel_header_ribbon"),
            new Vector2(0f, BoxSize.Y / 2f), new Vector2(640f, 140f), raycastTarget: false);
        UiFactory.Text(ribbon.Transform, "Title", "Settings", new Vector2(0f, 8f), new Vector2(600f, 120f), 64f, color: Color.White);

        setting.soundBtnSprite = Switch(box.Transform, "Sound", new Vector2(-300f, 90f), "ui/icon_sound_off", "ui/icon_sound_on", setting.ForSound);
        setting.musicBtnSprite = Switch(box.Transform, "Music", new Vector2(0f, 90f), "ui/icon_music_off", "ui/icon_music_on", setting.ForMusic);
        setting.vibrateBtnSprite = Switch(box.Transform, "Vibration", new Vector2(300f, 90f), "ui/icon_vibration_off", "ui/icon_vibration_on", setting.ForVibration);

        LinkButton(box.Transform, "Rate", "ui/button_green", "ui/icon_rate", "Rate us", new Vector2(-220f, -200f), setting.RateUs);
        LinkButton(box.Transform, "Privacy", "ui/button_blue", "ui/icon_privacy", "Privacy", new Vector2(220f, -200f), setting.PrivacyPolicy);

        var panelObject = panel.GameObject;
        var close = ShellArt.RoundButton(box.Transform, "Close", "ui/icon_close", new Vector2(BoxSize.X / 2f - 40f, BoxSize.Y / 2f - 40f), () =>
        {
            setting.playSound();
            panelObject.SetActive(false);
        }, size: 120f);
        close.GetComponent<Image>()!.Sprite = ShellArt.Sprite(world, "ui/button_round_red");
        return new SettingsPanel(setting, panelObject);
    }

    /// <summary>A round switch with its indicator pair: entry 0 shows the off state, entry 1 the on state.</summary>
    static List<GameObject> Switch(Transform parent, string name, Vector2 position, string offIcon, string onIcon, Action onClick)
    {
        var world = parent.World;
        var button = UiFactory.Button(parent, name, ShellArt.Sprite(world, "ui/button_round"), position, new Vector2(190f), onClick);
        var off = UiFactory.Image(button.Transform, "Off", ShellArt.Sprite(world, offIcon), Vector2.Zero, new Vector2(118f), raycastTarget: false);
        var on = UiFactory.Image(button.Transform, "On", ShellArt.Sprite(world, onIcon), Vector2.Zero, new Vector2(118f), raycastTarget: false);
        off.GameObject.SetActive(false);
        UiFactory.Text(parent, name + " Label", name, position + new Vector2(0f, -135f), new Vector2(300f, 60f), 44f, color: ShellArt.Outline);
        return new List<GameObject> { off.GameObject, on.GameObject };
    }

    static void LinkButton(Transform parent, string name, string sprite, string icon, string label, Vector2 position, Action onClick)
    {
        var size = new Vector2(380f, 148f);
        var button = UiFactory.Button(parent, name, ShellArt.Sprite(parent.World, sprite), position, size, onClick);
        UiFactory.Image(button.Transform, "Icon", ShellArt.Sprite(parent.World, icon), new Vector2(-115f, 6f), new Vector2(84f), raycastTarget: false);
        UiFactory.Text(button.Transform, "Label", label, new Vector2(45f, 6f), new Vector2(260f, 100f), 50f, color: Color.White);
    }
}
