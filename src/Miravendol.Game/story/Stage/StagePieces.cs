/*
 * Builds the nodes of a story stage from its authoring data. Each character or plain prop becomes
 * two nodes: an outer one with a StoryActor, whose position and scale the story camera overwrites
 * every frame, and a child with the picture, where idle movement can run without being
 * overwritten. Props are also registered with the stage under their name, while the characters are
 * returned to the caller as actors.
 */
using System.Numerics;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Story;

/// <summary>Makes the things that stand on a story stage: the two characters and the scenery.</summary>
internal static class StagePieces
{
    // Pictures in world units before the characters' own scale; the feet sit this far below the
    // character's place, so both stand on the same ground at the places the story moments give.
    private static readonly Vector2 TravellerSize = new(2.6f, 4f);
    private const float TravellerFeet = -2f;
    private static readonly Vector2 GuideSize = new(3.2f, 6f);
    private const float GuideFeet = -6.33f;

    public static StoryActor AddTraveller(Node world, StageActorData data)
    {
        var node = world.AddChild(new Node("Player") { Tag = "Player" });
        node.SetActive(data.Visible);
        var actor = node.AddComponent(new StoryActor { Position = new Vector3(data.X, data.Y, 0f), Scale = new Vector2(data.ScaleX, data.ScaleY) });
        var body = Body(node, "story/traveller", TravellerSize, TravellerFeet);
        body.AddComponent(new StagePropAnimator { Motion = StagePropMotion.Bob });
        return actor;
    }

    public static StoryActor AddGuide(Node world, StageActorData data)
    {
        var node = world.AddChild(new Node("old_man") { Tag = "old_man" });
        node.SetActive(data.Visible);
        var actor = node.AddComponent(new StoryActor { Position = new Vector3(data.X, data.Y, 0f), Scale = new Vector2(data.ScaleX, data.ScaleY) });
        var body = Body(node, "story/guide", GuideSize, GuideFeet);
        // The phase delays the guide's bobbing by 0.7 s against the traveller's, which has none,
        // so the two do not move in step.
        body.AddComponent(new StagePropAnimator { Motion = StagePropMotion.Bob, Phase = 0.7f });
        var animator = body.AddComponent<Animator>();
        animator.AddState("S").SpriteImage = "story/guide";
        animator.AddState("I").SpriteImage = "story/guide";
        animator.AddState("W").SpriteImage = "story/guide-walk";
        // Any state can go to "I", but "W" is reached only from "I", so the walking picture needs
        // the first trigger before the second. "S" and "I" show the same picture.
        animator.AddTransition(Animator.AnyState, "I", "stateS<_>I");
        animator.AddTransition("I", "W", "stateI<_>W");
        return actor;
    }

    public static void AddProp(Node world, StagePropData prop, StoryStage stage)
    {
        // Lightning takes a separate path that ignores the prop's tag, scale and motion.
        if (prop.Kind == StagePropKind.Lightning)
        {
            AddLightning(world, prop, stage);
            return;
        }
        var node = world.AddChild(new Node(prop.Name) { Tag = prop.Tag });
        node.AddComponent(new StoryActor { Position = new Vector3(prop.X, prop.Y, prop.Z), Scale = new Vector2(prop.ScaleX, prop.ScaleY) });
        var art = node.AddChild(new Node("Art") { Size = new Vector2(prop.Width, prop.Height), Pivot = new Vector2(0.5f, 0f) });
        var sprite = art.AddComponent(new Sprite { Image = prop.Image });
        // The phase comes from x, so props at different places usually start at different times.
        // The remainder keeps the sign of x, hence the added 1 and second remainder, which bring
        // it into 0 to 1: x = -4 gives -1.48, then -0.48, then 0.52.
        if (prop.Motion != StagePropMotion.None)
            art.AddComponent(new StagePropAnimator { Motion = prop.Motion, Phase = (prop.X * 0.37f % 1f + 1f) % 1f });
        if (prop.Kind == StagePropKind.Pause) node.AddComponent(new PauseDialoge { phoneimage = sprite });
        node.SetActive(prop.Active);
        // Registered even when inactive, so the stage knows props that start hidden.
        stage.AddProp(prop.Name, node);
    }

    // Two bolts high in the sky behind the scene, flashed by the lightning script.
    private static void AddLightning(Node world, StagePropData prop, StoryStage stage)
    {
        var group = world.AddChild(new Node(prop.Name));
        var origin = new Vector3(prop.X, prop.Y, prop.Z);
        // Attached only after the loop, once both bolts are assigned.
        var script = new ElectroMoveScript { origin = origin };
        for (var i = 0; i < 2; i++)
        {
            var bolt = group.AddChild(new Node("bolt" + (i + 1)));
            // Each bolt starts 14 world units above the prop's place: a prop at y = 2 puts them at
            // y = 16.
            var actor = bolt.AddComponent(new StoryActor { Position = origin + new Vector3(0f, 14f, 0f) });
            var art = bolt.AddChild(new Node("Art") { Size = new Vector2(prop.Width, prop.Height), Pivot = new Vector2(0.5f, 0.5f) });
            art.AddComponent(new Sprite { Image = prop.Image.Length > 0 ? prop.Image : "story/bolt" });
            // The bolts start hidden whatever the prop says; its Active flag switches the whole
            // group.
            bolt.SetActive(false);
            if (i == 0) script.bolt1 = actor;
            else script.bolt2 = actor;
        }
        group.AddComponent(script);
        group.SetActive(prop.Active);
        stage.AddProp(prop.Name, group);
    }

    /// <summary>
    /// The pivot is the middle of the bottom edge, so the local y is where the feet stand. It is
    /// multiplied by the actor's scale: feet at -2 with a y scale of 1.5 end up 3 units below the
    /// actor's place.
    /// </summary>
    private static Node Body(Node actor, string image, Vector2 size, float feet)
    {
        var body = actor.AddChild(new Node("Body") { Size = size, Pivot = new Vector2(0.5f, 0f), LocalPosition = new Vector2(0f, feet) });
        body.AddComponent(new Sprite { Image = image });
        return body;
    }
}
