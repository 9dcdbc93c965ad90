/*
 * Builds each pet's mesh from balls, boxes and cylinders the first time it is asked for, then
 * serves it from a static cache keyed by pet id. Build calls Mesh, which looks up the id's Style,
 * lets the method for its Kind add the parts to a MeshBuilder, and stores the result. The parts
 * are placed by hand-set offsets that make them overlap, so moving or shrinking one can open a gap
 * or bury a detail. Within a plan, a Push sets a local frame for the parts that follow and needs
 * its own Pop.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// The pets' low-poly figures: big-headed critters, round birds, a frog, a turtle and a crab, each
/// in its own colours, about a unit tall so they read beside the player at the game's camera
/// distance. A figure's origin is at its feet, facing +z.
/// </summary>
public static class PetModels
{
    /// <summary>
    /// Selects the plan method in Mesh; a new value needs a case there, or an empty mesh would be
    /// built and cached.
    /// </summary>
    public enum Kind { Critter, Bird, Frog, Turtle, Crab }
    /// <summary>
    /// Only Critter reads ears and tails; None has no case in its switches, so nothing is drawn for
    /// it.
    /// </summary>
    public enum Ears { None, Round, Pointy, Long }
    public enum Tail { None, Bushy, Short, Long, Striped }

    /// <summary>How one pet looks: its body plan and colours.</summary>
    public sealed record Style(Kind kind, string body, string belly, string accent, Ears ears = Ears.None, Tail tail = Tail.None, float size = 1f, bool crest = false, bool mask = false);

    /// <summary>
    /// Keys are case-sensitive, and Bird compares against "Flamingo", "Parrot" and "Owl" literally,
    /// so renaming one of those here would silently drop its special parts.
    /// </summary>
    static readonly Dictionary<string, Style> Styles = new()
    {
        ["Chick"] = new(Kind.Bird, "#FFE066", "#FFF3B0", "#F28C28", size: 0.8f, crest: true),
        ["Chipmunk"] = new(Kind.Critter, "#B97A4A", "#F2DDC1", "#5A3A22", Ears.Round, Tail.Striped, 0.85f, mask: true),
        ["Frog"] = new(Kind.Frog, "#6CC24A", "#D8F0A8", "#E84A5F", size: 0.9f),
        ["Bunny"] = new(Kind.Critter, "#F4F1E8", "#FFFFFF", "#F6B6C8", Ears.Long, Tail.Short, 0.85f),
        ["Duckling"] = new(Kind.Bird, "#F2C230", "#FFE680", "#F08A2E", size: 0.85f),
        ["Puppy"] = new(Kind.Critter, "#D9A36A", "#F4E2C6", "#6B4428", Ears.Long, Tail.Short),
        ["Kitten"] = new(Kind.Critter, "#F0A04B", "#FBE3C4", "#B86A2A", Ears.Pointy, Tail.Long, 0.9f),
        ["Turtle"] = new(Kind.Turtle, "#7DBB5A", "#C9E2A0", "#5B8A3C"),
        ["Seagull"] = new(Kind.Bird, "#F7F7F2", "#FFFFFF", "#F2C230", size: 0.95f),
        ["Parrot"] = new(Kind.Bird, "#E8423A", "#F2C230", "#3D8FD9", crest: true),
        ["Penguin"] = new(Kind.Bird, "#2F3440", "#F7F7F2", "#F28C28", size: 1.05f),
        ["Fox"] = new(Kind.Critter, "#E8742A", "#FFF3E6", "#2F2A28", Ears.Pointy, Tail.Bushy),
        ["Crab"] = new(Kind.Crab, "#E85A3A", "#F6A07A", "#FFFFFF"),
        ["Owl"] = new(Kind.Bird, "#9A7048", "#E8D2A8", "#F2C230", size: 1.05f, crest: true),
        ["RedPanda"] = new(Kind.Critter, "#C8552A", "#3A2A22", "#FFFFFF", Ears.Pointy, Tail.Striped, mask: true),
        ["Otter"] = new(Kind.Critter, "#7A5234", "#D9B48A", "#3A2A1E", Ears.Round, Tail.Long),
        ["Panda"] = new(Kind.Critter, "#F7F7F2", "#F7F7F2", "#26262E", Ears.Round, Tail.Short, 1.1f, mask: true),
        ["Flamingo"] = new(Kind.Bird, "#F58BB0", "#FFC2D6", "#2F2A28", size: 1.1f),
        ["Dragon"] = new(Kind.Critter, "#4AB8A0", "#F2E08A", "#8C5BC7", Ears.Pointy, Tail.Long, 1.1f, crest: true),
    };

    /// <summary>
    /// Filled by Mesh after a successful build and not emptied, so each pet of one id shares one
    /// Mesh instance, and changing that instance changes them all.
    /// </summary>
    static readonly Dictionary<string, Mesh> Meshes = new();

    public static IReadOnlyCollection<string> PetIds => Styles.Keys;

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key; unknown ids give
    /// null, which Mesh relies on.
    /// </summary>
    public static Style StyleOf(string petId) => petId != null && Styles.TryGetValue(petId, out var s) ? s : null;

    /// <summary>The figures are drawn this much larger than they are modelled.</summary>
    public const float ModelScale = 1.8f;

    /// <summary>The pet's figure under a parent, or an empty object for an id without one.</summary>
    public static GameObject Build(string petId, Transform parent)
    {
        var mesh = Mesh(petId);
        // Both branches use the same name and parent, so an id without a figure still leaves a
        // "Model" object in the hierarchy.
        var model = mesh == null ? ArtKit.Empty("Model", parent, Vector3.Zero) : ArtKit.MeshObject("Model", parent, mesh);
        // Style.size is already baked into the mesh, so the two multiply: a Chick ends up at 0.8 *
        // 1.8 = 1.44 times its modelled measurements. PetPose starts from the same constant when
        // it rewrites a figure's scale.
        model.transform.localScale = new Vector3(ModelScale);
        return model;
    }

    /// <summary>
    /// Returns null for a null or unknown id. Such ids are not cached and are looked up again on
    /// the next call.
    /// </summary>
    public static Mesh Mesh(string petId)
    {
        if (petId == null) return null;
        if (Meshes.TryGetValue(petId, out var mesh)) return mesh;
        var style = StyleOf(petId);
        if (style == null) return null;
        var b = new MeshBuilder();
        // Wraps the whole plan, so the plan methods can work in unscaled units; scaling about the
        // origin keeps the feet at height zero.
        b.Push(Vector3.Zero, null, new Vector3(style.size));
        switch (style.kind)
        {
            case Kind.Critter: Critter(b, style); break;
            // Bird also gets the id, because some species differ in ways Style has no field for.
            case Kind.Bird: Bird(b, style, petId); break;
            case Kind.Frog: Frog(b, style); break;
            case Kind.Turtle: Turtle(b, style); break;
            case Kind.Crab: Crab(b, style); break;
        }
        b.Pop();
        Meshes[petId] = mesh = b.ToMesh("Pet " + petId);
        return mesh;
    }

    static Color H(string hex) => Color.FromHex(hex);
    /// <summary>
    /// Also colours the critters' nose and the crab's mouth, so a change here reaches beyond the
    /// eyes.
    /// </summary>
    static readonly Color Eye = Color.FromHex("#1E1E24");
    static readonly Color Shine = Color.FromHex("#FFFFFF");

    /// <summary>
    /// The centre is the point midway between the eyes, and apart is the distance from it to each
    /// one: 0.075 puts them 0.15 from each other.
    /// </summary>
    static void Eyes(MeshBuilder b, Vector3 centre, float apart, float size)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(centre + new Vector3(side * apart, 0f, 0f), new Vector3(size, size * 1.3f, 0.02f), Eye);
            // The sideways shift is not multiplied by side, so both highlights sit towards +x, as
            // if lit from one direction; the 0.012 brings them out in front of the eye.
            b.Box(centre + new Vector3(side * apart + size * 0.2f, size * 0.3f, 0.012f), new Vector3(size * 0.35f), Shine);
        }
    }

    static void Critter(MeshBuilder b, Style s)
    {
        Color body = H(s.body), belly = H(s.belly), accent = H(s.accent);
        // Legs rise from the ground to 0.14, while the body's underside above them is at about
        // 0.137, so shorter legs would leave a gap.
        foreach (var (x, z) in new[] { (-0.1f, 0.1f), (0.1f, 0.1f), (-0.1f, -0.12f), (0.1f, -0.12f) })
            b.Cylinder(new Vector3(x, 0f, z), 0.05f, 0.05f, 0.14f, 6, body, accent);
        b.Ball(new Vector3(0f, 0.22f, -0.01f), new Vector3(0.17f, 0.14f, 0.2f), 8, 5, body);
        b.Ball(new Vector3(0f, 0.2f, 0.07f), new Vector3(0.12f, 0.1f, 0.12f), 7, 4, belly);
        // The face and ears are placed relative to this point, so moving it carries them along.
        var head = new Vector3(0f, 0.42f, 0.12f);
        b.Ball(head, new Vector3(0.19f, 0.17f, 0.17f), 9, 6, body);
        b.Ball(head + new Vector3(0f, -0.05f, 0.13f), new Vector3(0.09f, 0.06f, 0.06f), 7, 4, belly); // muzzle
        b.Ball(head + new Vector3(0f, -0.01f, 0.19f), new Vector3(0.03f, 0.025f, 0.025f), 5, 3, Eye); // nose
        // The patches reach 0.135 + 0.03 = 0.165 forward, the depth at which the eyes are centred;
        // pushed further out they would cover them.
        if (s.mask)
            foreach (float side in new[] { -1f, 1f })
                b.Ball(head + new Vector3(side * 0.075f, 0.03f, 0.135f), new Vector3(0.05f, 0.055f, 0.03f), 6, 3, accent);
        Eyes(b, head + new Vector3(0f, 0.03f, 0.165f), 0.075f, 0.035f);
        foreach (float side in new[] { -1f, 1f })
        {
            var at = head + new Vector3(side * 0.12f, 0.13f, -0.02f);
            switch (s.ears)
            {
                case Ears.Round:
                    // A masked pet's round ears take the accent colour to match its eye patches,
                    // as on the Panda; the Otter's keep the body colour.
                    b.Ball(at, new Vector3(0.06f, 0.06f, 0.03f), 6, 4, s.mask ? accent : body);
                    break;
                case Ears.Pointy:
                    b.Push(at, Quat.Euler(0f, 0f, -side * 15f));
                    // An end radius of zero makes a cone, here with four sides; beaks, crests and
                    // claw tips use the same trick.
                    b.Cylinder(Vector3.Zero, 0.06f, 0f, 0.13f, 4, body);
                    b.Pop();
                    break;
                case Ears.Long:
                    // The ear's centre is 0.1 up with a radius of 0.13, so it reaches 0.03 below
                    // the pivot and stays rooted in the head.
                    b.Push(at + new Vector3(0f, 0.02f, 0f), Quat.Euler(-10f, 0f, -side * 12f));
                    b.Ball(new Vector3(0f, 0.1f, 0f), new Vector3(0.045f, 0.13f, 0.025f), 6, 4, body);
                    // The inner ear reaches 0.012 + 0.02 = 0.032 forward, past the outer ear's
                    // 0.025, but only 0.008 back, so the accent shows from the front alone.
                    b.Ball(new Vector3(0f, 0.1f, 0.012f), new Vector3(0.025f, 0.09f, 0.02f), 5, 3, accent);
                    b.Pop();
                    break;
            }
        }
        // Three spikes step down the back, at heights 0.33, 0.30 and 0.27, each 0.09 further
        // behind.
        if (s.crest)
            for (int i = 0; i < 3; i++)
                b.Cylinder(new Vector3(0f, 0.33f - i * 0.03f, -0.05f - i * 0.09f), 0.035f, 0f, 0.08f, 4, accent);
        // Just inside the body's rear end at z = -0.21, so tails grow out of it without a gap.
        var tail = new Vector3(0f, 0.25f, -0.2f);
        switch (s.tail)
        {
            case Tail.Bushy:
                // The negative pitch tips the local up axis backwards, so the tail is modelled
                // straight up; a larger angle lays it flatter.
                b.Push(tail, Quat.Euler(-50f, 0f, 0f));
                b.Ball(new Vector3(0f, 0.12f, 0f), new Vector3(0.08f, 0.16f, 0.08f), 7, 4, body);
                // The tip spans 0.22 to 0.32 along the tail, whose main ball ends at 0.28, so 0.04
                // of it shows.
                b.Ball(new Vector3(0f, 0.27f, 0f), new Vector3(0.05f, 0.05f, 0.05f), 5, 3, belly);
                b.Pop();
                break;
            case Tail.Striped:
                b.Push(tail, Quat.Euler(-30f, 0f, 0f));
                // Balls 0.07 apart and 0.09 tall overlap into one tail; even steps take the body
                // colour and odd ones the accent, so the end is accented.
                for (int i = 0; i < 4; i++)
                    b.Ball(new Vector3(0f, 0.05f + i * 0.07f, -i * 0.015f), new Vector3(0.065f, 0.045f, 0.06f), 6, 3, i % 2 == 0 ? body : accent);
                b.Pop();
                break;
            case Tail.Short:
                b.Ball(tail + new Vector3(0f, 0f, -0.02f), new Vector3(0.05f), 5, 3, belly);
                break;
            case Tail.Long:
                b.Push(tail, Quat.Euler(-70f, 0f, 0f));
                b.Cylinder(Vector3.Zero, 0.035f, 0.02f, 0.22f, 5, body, accent);
                b.Pop();
                break;
        }
    }

    static void Bird(MeshBuilder b, Style s, string petId)
    {
        Color body = H(s.body), belly = H(s.belly), accent = H(s.accent);
        // Switches the legs, neck, head position, beak angle and wing colour together.
        bool tall = petId == "Flamingo";
        float legs = tall ? 0.28f : 0.08f;
        foreach (float side in new[] { -1f, 1f })
        {
            b.Cylinder(new Vector3(side * 0.06f, 0f, 0f), 0.015f, 0.015f, legs, 4, accent);
            b.Box(new Vector3(side * 0.06f, 0.01f, 0.04f), new Vector3(0.06f, 0.02f, 0.08f), accent);
        }
        // Everything above the legs hangs from this point, so leg length lifts the whole bird: the
        // core is at 0.42 for the Flamingo and 0.22 for the others.
        var core = new Vector3(0f, legs + 0.14f, 0f);
        b.Ball(core, new Vector3(0.17f, 0.17f, 0.18f), 9, 6, body);
        b.Ball(core + new Vector3(0f, -0.02f, 0.06f), new Vector3(0.12f, 0.12f, 0.12f), 7, 4, belly);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Push(core + new Vector3(side * 0.16f, 0.01f, -0.02f), Quat.Euler(0f, 0f, side * 20f));
            b.Ball(Vector3.Zero, new Vector3(0.04f, 0.1f, 0.12f), 6, 4, tall || petId == "Parrot" ? accent : body);
            b.Pop();
        }
        b.Push(core + new Vector3(0f, 0.02f, -0.17f), Quat.Euler(-30f, 0f, 0f));
        b.Box(Vector3.Zero, new Vector3(0.12f, 0.03f, 0.12f), petId == "Parrot" ? H("#4FAE5A") : body);
        b.Pop();
        var head = tall ? core + new Vector3(0f, 0.32f, 0.08f) : core + new Vector3(0f, 0.2f, 0.04f);
        // The neck runs from 0.08 to 0.34 above the core, starting inside the body and ending
        // inside the head, centred at 0.32, which hides both ends.
        if (tall) b.Cylinder(core + new Vector3(0f, 0.08f, 0.05f), 0.04f, 0.035f, 0.26f, 6, body);
        b.Ball(head, new Vector3(0.13f, 0.12f, 0.12f), 8, 5, body);
        // At 90 degrees the beak points straight ahead; 120 tips it 30 degrees below that.
        b.Push(head + new Vector3(0f, -0.01f, 0.11f), Quat.Euler(tall ? 120f : 90f, 0f, 0f));
        b.Cylinder(Vector3.Zero, 0.045f, 0f, petId == "Parrot" ? 0.09f : 0.07f, 5, petId == "Parrot" ? H("#2F2A28") : accent);
        b.Pop();
        Eyes(b, head + new Vector3(0f, 0.03f, 0.11f), 0.055f, 0.03f);
        // Tested before the crest, so the Owl, though its style sets crest, gets eye discs and two
        // tufts instead of the three feathers below.
        if (petId == "Owl")
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // The disc reaches 0.095 + 0.02 = 0.115 forward, just short of the eye's front at
                // 0.12, so it frames the eye without hiding it.
                b.Ball(head + new Vector3(side * 0.055f, 0.03f, 0.095f), new Vector3(0.045f, 0.045f, 0.02f), 6, 3, belly);
                b.Push(head + new Vector3(side * 0.08f, 0.1f, 0f), Quat.Euler(0f, 0f, -side * 20f));
                b.Cylinder(Vector3.Zero, 0.035f, 0f, 0.08f, 4, body);
                b.Pop();
            }
        }
        else if (s.crest)
            for (int i = 0; i < 3; i++)
            {
                // All three feathers share one root and fan out at -30, 0 and 30 degrees; the
                // middle one takes the accent.
                b.Push(head + new Vector3(0f, 0.1f, -0.02f), Quat.Euler(-30f + i * 30f, 0f, 0f));
                b.Cylinder(Vector3.Zero, 0.025f, 0f, 0.09f, 4, i == 1 ? accent : body);
                b.Pop();
            }
    }

    static void Frog(MeshBuilder b, Style s)
    {
        Color body = H(s.body), belly = H(s.belly), accent = H(s.accent);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Ball(new Vector3(side * 0.17f, 0.06f, -0.06f), new Vector3(0.08f, 0.06f, 0.13f), 6, 4, body);
            b.Box(new Vector3(side * 0.11f, 0.015f, 0.14f), new Vector3(0.08f, 0.03f, 0.07f), body);
        }
        b.Ball(new Vector3(0f, 0.15f, 0f), new Vector3(0.22f, 0.14f, 0.2f), 9, 5, body);
        b.Ball(new Vector3(0f, 0.11f, 0.08f), new Vector3(0.17f, 0.08f, 0.13f), 8, 4, belly);
        foreach (float side in new[] { -1f, 1f })
        {
            // Frog eyes sit on raised bumps, so they are built here instead of by Eyes. The pupil
            // reaches 0.075 forward, just beyond the bump's 0.07.
            var eye = new Vector3(side * 0.1f, 0.29f, 0.09f);
            b.Ball(eye, new Vector3(0.07f), 7, 4, body);
            b.Ball(eye + new Vector3(0f, 0.01f, 0.05f), new Vector3(0.04f, 0.045f, 0.025f), 6, 3, Eye);
            b.Box(eye + new Vector3(0.012f, 0.025f, 0.075f), new Vector3(0.015f), Shine);
        }
        b.Box(new Vector3(0f, 0.17f, 0.2f), new Vector3(0.14f, 0.015f, 0.02f), accent); // smile
        foreach (float side in new[] { -1f, 1f })
            b.Ball(new Vector3(side * 0.14f, 0.16f, 0.17f), new Vector3(0.03f, 0.02f, 0.01f), 5, 3, H("#F29B8C"));
    }

    static void Turtle(MeshBuilder b, Style s)
    {
        // For a turtle the accent is the shell colour, and the patches on it are shaded from that,
        // so they follow a change of accent.
        Color body = H(s.body), belly = H(s.belly), shell = H(s.accent);
        foreach (var (x, z) in new[] { (-0.16f, 0.12f), (0.16f, 0.12f), (-0.15f, -0.13f), (0.15f, -0.13f) })
            b.Ball(new Vector3(x, 0.05f, z), new Vector3(0.07f, 0.05f, 0.07f), 6, 4, body);
        b.Cylinder(new Vector3(0f, 0.05f, 0f), 0.23f, 0.22f, 0.05f, 10, belly);
        b.Ball(new Vector3(0f, 0.1f, 0f), new Vector3(0.23f, 0.18f, 0.25f), 10, 6, shell);
        for (int i = 0; i < 5; i++)
        {
            // Five patches stand 72 degrees apart, starting at +x; their ring is slightly longer
            // in z, as the shell is.
            float a = i * MathF.PI * 2f / 5f;
            b.Ball(new Vector3(MathF.Cos(a) * 0.12f, 0.22f, MathF.Sin(a) * 0.13f), new Vector3(0.05f, 0.03f, 0.05f), 6, 3, Palette.Shade(shell, 0.8f));
        }
        b.Ball(new Vector3(0f, 0.33f, 0f), new Vector3(0.06f, 0.03f, 0.06f), 6, 3, Palette.Shade(shell, 0.8f));
        // The head reaches back to z = 0.19, inside the shell's front edge at 0.25, so no neck is
        // needed.
        var head = new Vector3(0f, 0.18f, 0.3f);
        b.Ball(head, new Vector3(0.11f, 0.1f, 0.11f), 8, 5, body);
        Eyes(b, head + new Vector3(0f, 0.03f, 0.1f), 0.05f, 0.03f);
        b.Push(new Vector3(0f, 0.08f, -0.25f), Quat.Euler(-60f, 0f, 0f));
        b.Cylinder(Vector3.Zero, 0.03f, 0f, 0.07f, 4, body);
        b.Pop();
    }

    static void Crab(MeshBuilder b, Style s)
    {
        Color body = H(s.body), belly = H(s.belly);
        // Three leg pairs stand at z = 0.06, -0.02 and -0.10, behind the claw arms at 0.14.
        for (int i = 0; i < 3; i++)
            foreach (float side in new[] { -1f, 1f })
            {
                b.Push(new Vector3(side * 0.17f, 0.1f, 0.06f - i * 0.08f), Quat.Euler(0f, 0f, side * 60f));
                b.Cylinder(Vector3.Zero, 0.02f, 0.015f, 0.16f, 4, body);
                b.Pop();
            }
        b.Ball(new Vector3(0f, 0.16f, 0f), new Vector3(0.24f, 0.1f, 0.18f), 10, 5, body);
        b.Ball(new Vector3(0f, 0.13f, 0.04f), new Vector3(0.18f, 0.06f, 0.12f), 8, 4, belly);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Push(new Vector3(side * 0.2f, 0.16f, 0.14f), Quat.Euler(-30f, side * 30f, 0f));
            b.Cylinder(Vector3.Zero, 0.025f, 0.025f, 0.12f, 4, body);
            b.Pop();
            // Given in the crab's own space, not derived from the arm's frame, so the arm and claw
            // must be moved together.
            var claw = new Vector3(side * 0.25f, 0.26f, 0.22f);
            b.Ball(claw, new Vector3(0.08f, 0.07f, 0.06f), 7, 4, body);
            b.Push(claw + new Vector3(side * 0.02f, 0.06f, 0.02f), Quat.Euler(0f, 0f, -side * 25f));
            b.Cylinder(Vector3.Zero, 0.035f, 0f, 0.08f, 4, body);
            b.Pop();
            // The base sits just under the body's surface, about 0.229 high here. The eyeball's
            // underside is 0.065 above the base, so it overlaps the 0.08 stalk.
            var stalk = new Vector3(side * 0.07f, 0.22f, 0.12f);
            b.Cylinder(stalk, 0.015f, 0.015f, 0.08f, 4, body);
            b.Ball(stalk + new Vector3(0f, 0.1f, 0f), new Vector3(0.035f), 6, 3, H("#FFFFFF"));
            b.Ball(stalk + new Vector3(0f, 0.1f, 0.025f), new Vector3(0.018f), 5, 3, Eye);
        }
        b.Box(new Vector3(0f, 0.17f, 0.18f), new Vector3(0.08f, 0.012f, 0.012f), Eye);
    }
}
