using System.Reflection;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// A controller borrowed by a scene that has only some of its stages (the pasta's controller in
/// a kitchen without a catch game or an oven) still needs every reference it holds: each one the
/// scene left unset points at one hidden, empty object instead (with an image and a text where
/// the controller wants those), so nothing the scene does reaches a missing object.
/// </summary>
public static class StandInReferences
{
    /// <returns>The hidden holder of the stand-ins.</returns>
    public static GameObject Fill(World world, Canvas canvas, params Component[] borrowed)
    {
        var holder = UiFactory.Rect(canvas.Transform, "Stand-ins", System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero).GameObject;
        var image = UiFactory.Image(holder.Transform, "Stand-in Image", ShellArt.Sprite(world, "ui/progress_bar_fill"),
            System.Numerics.Vector2.Zero, raycastTarget: false);
        var text = UiFactory.Text(holder.Transform, "Stand-in Text", "", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10f, 10f), 20f);
        holder.SetActive(false);
        var nullability = new NullabilityInfoContext();
        foreach (var component in borrowed)
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // What the controller can do without stays empty.
                if (field.GetValue(component) is not null || nullability.Create(field).ReadState != NullabilityState.NotNull)
                    continue;
                object? stand = field.FieldType == typeof(GameObject) ? holder
                    : field.FieldType == typeof(Image) ? image
                    : field.FieldType == typeof(Text) ? text
                    : null;
                if (stand is not null)
                    field.SetValue(component, stand);
            }
        return holder;
    }
}
