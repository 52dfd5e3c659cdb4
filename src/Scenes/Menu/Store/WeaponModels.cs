using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Menus;
using TriFront.Game.Store;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Menu.Store;

/// <summary>Flat display models of the store's entries, drawn from a few coloured parts and turned slowly.</summary>
public static class WeaponModels
{
    private static readonly Color Steel = new(0.55f, 0.58f, 0.62f);
    private static readonly Color Dark = new(0.16f, 0.17f, 0.19f);
    private static readonly Color Wood = new(0.55f, 0.33f, 0.16f);
    private static readonly Color Olive = new(0.3f, 0.38f, 0.2f);
    private static readonly Color Blade = new(0.82f, 0.85f, 0.88f);

    // The store's weapons by their record's model name, then the grenade pack: (centre x, centre y,
    // width, height, colour) of each part, in canvas units.
    private static readonly Dictionary<string, (float X, float Y, float W, float H, Color C)[]> weaponParts = new()
    {
        ["knife"] = [(-50, 0, 60, 26, Dark), (-14, 0, 12, 40, Steel), (70, 2, 150, 20, Blade)],
        ["pistol"] = [(0, 20, 150, 34, Dark), (50, 20, 60, 24, Steel), (-40, -30, 38, 80, Dark)],
        ["shotgun"] = [(40, 18, 260, 16, Steel), (30, 0, 70, 18, Wood), (-70, 12, 90, 30, Dark), (-160, 0, 100, 34, Wood)],
        ["submachine gun"] = [(0, 14, 150, 40, Dark), (100, 18, 60, 12, Steel), (10, -36, 26, 60, Dark), (-100, 16, 60, 10, Steel), (-40, -22, 22, 40, Dark)],
        ["assault rifle"] = [(0, 14, 170, 34, Steel), (130, 20, 100, 10, Dark), (30, -34, 26, 62, Wood), (-130, 6, 100, 30, Wood), (-40, -20, 20, 38, Dark)],
        ["combat shotgun"] = [(20, 16, 230, 22, Dark), (-60, 12, 110, 36, Steel), (-20, -30, 60, 60, Dark), (-160, 4, 80, 30, Dark)],
        ["heavy machine gun"] = [(0, 14, 240, 40, Olive), (180, 18, 130, 12, Dark), (20, -36, 40, 50, Olive), (150, -26, 8, 54, Dark), (-150, 8, 70, 34, Olive)],
        ["gatling"] = [(90, 28, 200, 10, Steel), (90, 14, 200, 10, Dark), (90, 0, 200, 10, Steel), (-40, 14, 110, 60, Dark), (-110, 40, 30, 40, Olive)],
    };

    private static readonly (float X, float Y, float W, float H, Color C)[] packParts =
        [(-60, 0, 70, 80, Olive), (20, 0, 70, 80, Olive), (100, 0, 70, 80, Olive), (-60, 48, 18, 16, Steel), (20, 48, 18, 16, Steel), (100, 48, 18, 16, Steel)];

    // Parts are drawn this much larger than listed, unless the model would then be wider than its parent.
    private const float Enlargement = 1.4f;

    /// <summary>
    /// Builds one hidden model per store id under the parent, in id order, each centred on the parent and
    /// no wider than it; a drag over the parent spins the one shown.
    /// </summary>
    public static GameObject[] Build(GameObject parent)
    {
        var room = parent.GetComponent<RectTransform>()!.SizeDelta;
        var models = new GameObject[WeaponCatalog.GrenadePackId + 1];
        for (var id = 0; id < models.Length; id++)
        {
            var isPack = id == WeaponCatalog.GrenadePackId;
            var parts = isPack ? packParts : PartsOf(WeaponCatalog.Weapons[id]);
            var model = UiKit.Node(parent, $"WeaponModel{id}", new Vector2(0.5f, 0.5f), Vector2.Zero, room).GameObject;
            var (centre, width) = Extent(parts);
            var scale = MathF.Min(Enlargement, room.X / width);
            foreach (var part in parts)
            {
                var sprite = isPack ? Sprites.Disc : Sprites.Rounded;
                UiKit.Panel(model, "Part", new Vector2(0.5f, 0.5f), (new Vector2(part.X, part.Y) - centre) * scale, new Vector2(part.W, part.H) * scale, part.C, sprite)
                    .RaycastTarget = false;
            }
            model.AddComponent<SpinLogic>();
            model.AddComponent<WeaponModelSpin>();
            model.SetActive(false);
            models[id] = model;
        }
        parent.AddComponent<PointerArea>().OnDrag.AddListener(_ =>
        {
            foreach (var model in models)
                if (model.ActiveSelf) model.GetComponent<SpinLogic>()!.Drag();
        });
        return models;
    }

    // A weapon the table lacks is a fault of the weapon file, named like the file's own faults.
    private static (float X, float Y, float W, float H, Color C)[] PartsOf(WeaponProfile weapon) =>
        weaponParts.TryGetValue(weapon.Model, out var parts) ? parts : throw new KeyNotFoundException($"no store model '{weapon.Model}' for weapon {weapon.FrameworkName}");

    /// <summary>The centre of the parts' bounding box and its width.</summary>
    private static (Vector2 Centre, float Width) Extent((float X, float Y, float W, float H, Color C)[] model)
    {
        var min = new Vector2(model.Min(p => p.X - p.W / 2), model.Min(p => p.Y - p.H / 2));
        var max = new Vector2(model.Max(p => p.X + p.W / 2), model.Max(p => p.Y + p.H / 2));
        return ((min + max) / 2, max.X - min.X);
    }
}
