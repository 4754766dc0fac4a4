/*
 * The skeleton files for 43 looks and one face are loaded and checked against what the game plays
 * on them. Vocabulary tests look animations up by name, while shape tests pose a look, build its
 * mesh and measure it. The last tests cover the parser, which shares one copy of the animations
 * between looks and must still validate each look against them. Loading one look can therefore
 * affect how the next is parsed.
 */
namespace Game.Tests.LevelFramework;

/// <summary>The generated character skeletons in assets/Spine carry what the game asks them for.</summary>
public class CharacterRigTests
{
    public static IEnumerable<object[]> Looks() => Enumerable.Range(1, 43).Select(n => new object[] { n });

    private static SkeletonData Look(int n) => SkeletonData.Load($"Spine/npc{n}/npc{n}_SkeletonData");

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_carries_every_body_animation(int n)
    {
        var data = Look(n);
        Assert.Equal($"npc{n}", data.Name);
        // Missing names are gathered before asserting, so that one failure lists them together
        // instead of stopping at the first.
        var missing = AnimationVocabulary.RigBody.Where(name => data.FindAnimation(name) is null).ToList();
        Assert.True(missing.Count == 0, $"npc{n} lacks: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_face_carries_every_face_animation_and_an_idle()
    {
        var face = SkeletonData.Load("Spine/face/face_SkeletonData");
        var missing = AnimationVocabulary.RigFace.Append("idle").Where(name => face.FindAnimation(name) is null).ToList();
        Assert.True(missing.Count == 0, $"the face lacks: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_looks_differ_from_one_another()
    {
        // Joins, slot by slot, the default attachment's name and fill colour, with a dash for an
        // empty slot. Two looks that differ only in the geometry of their attachments would count
        // as the same.
        static string Signature(SkeletonData d) => string.Join("|", d.Slots.Select(s =>
            s.AttachmentName is null ? "-" : $"{s.AttachmentName}:{s.FindAttachment(s.AttachmentName)!.Fill.ToHex()}"));
        var signatures = Enumerable.Range(1, 43).Select(n => Signature(Look(n))).ToList();
        Assert.Equal(43, signatures.Distinct().Count());
    }

    /// <summary>
    /// Poses a look and measures the mesh it would draw, in skeleton units. A null animation leaves
    /// the setup pose; otherwise the animation plays once, without looping, up to the given time.
    /// </summary>
    private static (float minY, float maxY, float width) Bounds(SkeletonData data, string? animation, float time)
    {
        using var rt = new Runtime(seed: 1);
        var g = new GameObject("body", rect: true).AddComponent<SkeletonGraphic>();
        g.ChangeSkeletonData(data);
        if (animation is not null)
        {
            g.AnimationState!.SetAnimation(0, animation, false);
            g.UpdateAnimation(time);
        }
        var mesh = new Mesh2D();
        g.BuildMesh(mesh);
        return (mesh.Positions.Min(p => p.Y), mesh.Positions.Max(p => p.Y), mesh.Positions.Max(p => p.X) - mesh.Positions.Min(p => p.X));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(43)]
    public void A_character_stands_about_300_units_tall_on_its_origin(int n)
    {
        var (minY, maxY, _) = Bounds(Look(n), null, 0);
        // The lowest point lies near 0, so a character placed at a position stands on it with its
        // feet.
        Assert.InRange(minY, -5f, 5f);
        Assert.InRange(maxY - minY, 270f, 360f);
    }

    [Theory]
    [InlineData("death", true)]
    [InlineData("death2", true)]
    [InlineData("death3", true)]
    [InlineData("electr_death", false)]
    [InlineData("death_car", false)]
    public void Deaths_end_lying_down_and_the_bleeding_ones_say_when(string death, bool bleeds)
    {
        var data = Look(7);
        var animation = data.FindAnimation(death)!;
        Assert.InRange(animation.Duration, 0.8f, 1.6f);
        // One second past the end, a clip that does not loop holds its last pose, so this measures
        // how the body comes to rest. A standing figure is at least 270 units tall; a fallen one
        // must be under 140 and wider than 200.
        var (minY, maxY, width) = Bounds(data, death, animation.Duration + 1);
        Assert.True(maxY - minY < 140, $"{death} ends {maxY - minY} units tall");
        Assert.True(width > 200, $"{death} ends {width} units wide");
        Assert.Equal(bleeds, animation.Events.Any(e => e.Name == "blood"));
    }

    [Theory]
    [InlineData("walk2", 0.6f, 1.2f)]
    [InlineData("run2", 0.3f, 0.8f)]
    [InlineData("idle", 1f, 4f)]
    public void Cycles_are_short_and_return_to_their_first_pose(string name, float shortest, float longest)
    {
        var data = Look(3);
        var cycle = data.FindAnimation(name)!;
        Assert.InRange(cycle.Duration, shortest, longest);
        var first = new Engine.Skeleton(data);
        var last = new Engine.Skeleton(data);
        var a = new AnimationState(data);
        // Looping must be off: a looped track would wrap to time 0 after one full duration, and
        // the comparison would pass whatever the last frame looked like.
        a.SetAnimation(0, name, false);
        a.Apply(first);
        a.Update(cycle.Duration);
        a.Apply(last);
        for (int i = 0; i < first.Bones.Count; i++)
        {
            Assert.Equal(first.Bones[i].Rotation, last.Bones[i].Rotation, 2);
            Assert.Equal(first.Bones[i].Y, last.Bones[i].Y, 2);
        }
    }

    [Fact]
    public void The_looks_of_the_rig_share_one_parsed_copy_of_its_animations()
    {
        var first = Look(1);
        var other = Look(7);
        // Reference equality is the point here, since equal but separate copies would mean the
        // animations had been parsed again for each look.
        Assert.All(first.AnimationNames, name => Assert.Same(first.FindAnimation(name), other.FindAnimation(name)));
    }

    [Fact]
    public void A_look_without_a_prop_the_shared_animations_show_is_still_refused_by_name()
    {
        Look(1); // the rig's animations are parsed and kept
        var json = File.ReadAllText(AssetPaths.Resolve("Spine/npc1/npc1_SkeletonData", ".json")!);
        var node = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();
        var prop = node["slots"]!.AsArray().Select(x => x!.AsObject()).First(x => (string?)x["name"] == "prop");
        // Only the parsed tree in memory is edited. The shared animations still show "mic", so the
        // changed look now lacks an attachment they need.
        prop["attachments"]!.AsObject().Remove("mic");
        // The kept animations must not let a look skip this check, and the message has to name the
        // missing attachment.
        var e = Assert.Throws<FormatException>(() => SkeletonData.Parse(node.ToJsonString(), "nomic.json"));
        Assert.Contains("unknown attachment 'mic'", e.Message);
    }
}
