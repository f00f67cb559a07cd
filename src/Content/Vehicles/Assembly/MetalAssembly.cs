/*
 * Builds the node tree of one vehicle and fills vehicle.blendShapes, through which the press
 * deforms it. Assemble is the way in, and its order matters. The shapes come first, since axles,
 * airbag and sparks hang followers on them; the pieces come next and fill parts, where AddAxle and
 * AddAirbag look up lips and door. MeetOutermost runs last because it changes schedules and first
 * poses that the earlier steps have made.
 */
using Crumple.Content.Art;
using Crumple.Engine.Particles;
using Crumple.Engine.Physics;
using Crumple.Engine.Rendering;
using static Crumple.Content.Vehicles.Crumpler;
using static Crumple.Game.Screens.SfxClipType;

namespace Crumple.Content.Vehicles;

/// <summary>Makes one vehicle's nodes from the shared meshes, and wires them to the shapes that the press drives.</summary>
internal sealed class MetalAssembly(CrumpleModel model, Material paint, VehicleShapes vehicle)
{
    private const float PartMass = 10;
    private const int PartSeconds = 8;

    /// <summary>
    /// Percentages of a side's crush: how far a part's moment may stray, and the latest for wheels, bumpers and roof props.
    /// </summary>
    private const int Stray = 4, LastOnWheels = 34, LastOnEnds = 17, LastOnRoof = 9;

    /// <summary>
    /// The order must match Left, Right and Top, because those numbers index this array, the planes
    /// and shapes alike.
    /// </summary>
    private static readonly PressSideEnum[] Sides = [PressSideEnum.LEFT, PressSideEnum.RIGHT, PressSideEnum.TOP];

    private static readonly Mesh Airbag = MeshBuilder.Make("Airbag", mesh =>
    {
        // Stays in force until the lambda ends, so the cushion and its ring are tilted as one.
        using var askew = mesh.At(0, 0, 0, pitch: 15, yaw: -15, roll: 20);
        mesh.Use(0xFFFFFF, Finish.Soft).RoundedBox(default, new(0.48f, 0.44f, 0.36f), 0.16f)
            .Use(0xD5DCEA, Finish.Soft).Torus(new(0, 0, -0.17f), Vector3.UnitZ, 0.08f, 0.02f, sides: 10, tubeSides: 4);
    });

    private readonly Node root = vehicle.Node;
    private readonly BlendShapeGroup followers = new();
    private readonly Dictionary<Piece, VehiclePart> parts = [];
    private BlendShapeParameters[][] shapes = [];

    public void Assemble()
    {
        root.Add(new Node("Metal") { followers, new Node("Shell") { new MorphRenderer(model.Shell, paint) } });
        // A gauge's place in the list is also its morph target: place side * Poses + pose ends up
        // in shapes[side][pose]. The spread runs MainShape just once for each gauge, which matters
        // because it adds nodes.
        shapes = [.. model.Gauges.Select(MainShape).Chunk(Poses)];
        // ToList makes the pieces now. Left lazy, parts would still be empty when AddAxle reads
        // it, and each later pass would add the nodes again.
        var pieces = model.Pieces.Select(piece => AddPiece(piece.Piece, piece.Mesh, piece.Origin)).ToList();
        model.Car.Axles.ForEach(AddAxle);
        AddAirbag();

        BlendShapeCollider[] proxies = [Proxy(Left), Proxy(Right)];
        var reach = model.Shell.Bounds;
        root.Add(new Node("Reach") { new BoxCollider { IsTrigger = true, Center = reach.Center, Size = reach.Size } })
            .OnLayer(LayerHelper.VehicleTriggerLayerParams.layer);
        AddSparks(Left);
        AddSparks(Right);
        AddSparks(Top);
        vehicle.blendShapes =
        [
            .. Sides.Select((side, i) => new BlendShapeList
            {
                pressSide = side,
                mainBlendShapes = shapes[i],
                blendColliders = i == Top ? proxies : [proxies[i]],
            }),
        ];
        for (var side = 0; side < Sides.Length; side++)
        {
            MeetOutermost(side, pieces);
        }
    }

    /// <summary>
    /// Strength is speed times mass, give or take 15 percent: a velocity of length 5 gives 42.5 to
    /// 57.5. The velocity must not be zero, as normalising it would give NaN.
    /// </summary>
    private static VehiclePartDetachAnimation Thrown(Flight flight) => new()
    {
        mass = PartMass,
        angularDrag = 0.4f,
        direction = Vector3.Normalize(flight.Velocity),
        strengthMultiplier = new Vector2(0.85f, 1.15f) * flight.Velocity.Length() * PartMass,
        directionStartRange = new(0, -flight.Scatter, 0),
        directionEndRange = new(0, flight.Scatter, 0),
        torqueStartRange = new(-7, 4, -6),
        torqueEndRange = new(-3, -4, 6),
    };

    /// <summary>
    /// The window reaches Stray to both sides of the moment and is cut off at 0: 16 gives 12 to 20,
    /// and 2 gives 0 to 6.
    /// </summary>
    private static void Schedule(VehiclePart part, PressSideEnum side, int at) =>
        (part.pressSide, part.detachTriggerStart, part.detachTriggerEnd, part.timeToDestroy) =
            (side, Math.Max(0, at - Stray), at + Stray, PartSeconds);

    /// <summary>
    /// The gauge's renderer is disabled, so it is there to be measured and not seen; the linked
    /// group carries the same target over to the followers.
    /// </summary>
    private BlendShapeParameters MainShape(Mesh gauge, int target) => new()
    {
        blendMesh = root.Add(new Node("Gauge")).Add(new MorphRenderer(gauge) { Enabled = false }),
        relatedBlendShapeGroups = [new(followers, target)],
    };

    private Loose AddPiece(Piece piece, Mesh mesh, Vector3 origin)
    {
        var node = followers.Node.Add(new Node(piece.Name).At(origin));
        var renderer = node.Add(new MorphRenderer(mesh, piece.Debris?.Surface ?? paint));
        // The order of the cases counts: a piece that vanishes gets no emitter even if it has
        // debris. Add returns what was added, so the particle part sits on the emitter's node and
        // not on the piece's.
        var part = parts[piece] = piece switch
        {
            { Vanishes: true } => node.Add(new VehiclePart { disableObjectOnDetach = true }),
            { Debris: { } debris } => node
                .Add(debris.Emitter(EmitterShape.Box(mesh.Bounds.Size * 0.8f, new(0, 0.8f, -1), 65)).At(mesh.Bounds.Center))
                .Add(new ParticlesPartAnimation { particleCollisionClips = debris.Landing, maxPlayedCollisionCount = 2 }),
            _ => node.Add(Thrown(piece.Flight)),
        };
        Schedule(part, piece.Side, piece.At);
        part.randomDetachClips = piece.Vanishes ? [] : piece.Sounds;
        part.missionEvents = piece.Mission is { } mission ? [new(mission, piece.MissionCount)] : [];
        node.OnLayer(LayerHelper.VehiclePartLayerParams.layer);
        // Adding the origin turns the mesh's own bounds into the vehicle's space, in which
        // MeetOutermost compares them with the planes.
        return new(part, renderer, new(mesh.Bounds.Min + origin, mesh.Bounds.Max + origin));
    }

    /// <summary>
    /// Lets a plate meet the piece that sticks out farthest, such as a bumper or a roof sign, instead of the body. All else
    /// that sticks out leaves with that piece, because the plate then goes on to the body.
    /// </summary>
    private void MeetOutermost(int side, List<Loose> pieces)
    {
        const float Slack = 0.025f;
        var proud = pieces.Where(piece => Reach(piece) > model.Crumpler.Planes[side][0] + Slack).OrderByDescending(Reach)
            .ToList();
        // With nothing proud of the plate's starting plane, the plate keeps meeting the body.
        if (proud is not [var first, .. var others])
        {
            return;
        }

        shapes[side][0].overrideMainBlendPosition = new() { blendMesh = first.Renderer, blendID = side * Poses };
        // Appending keeps links made for an earlier side, in case the same piece is outermost
        // there too.
        first.Part.relatedDetachParts = [.. first.Part.relatedDetachParts, .. others.Select(piece => piece.Part)];
        var latest = side == Top ? LastOnRoof : LastOnEnds;
        // Start plus Stray gives back the piece's moment, unless the cut at 0 has shifted it: 2
        // comes back as 4. The limit then applies, so on the roof 12 becomes 9.
        Schedule(first.Part, Sides[side], Math.Min(first.Part.detachTriggerStart + Stray, latest));
        others.ForEach(piece => Schedule(piece.Part, Sides[side], LastOnWheels));

        float Reach(Loose piece) => side == Left ? -piece.Bounds.Min.X : side == Right ? piece.Bounds.Max.X : piece.Bounds.Max.Y;
    }

    /// <summary>Wheels stay round: they roll inwards with their axle, and burst before a plate reaches them.</summary>
    private void AddAxle(Axle axle)
    {
        var (side, wheel) = (axle.X < 0 ? Left : Right, axle.Wheel);
        var hub = new Vector3(axle.X, wheel.Radius, 0);
        // Only the sideways part of the body's movement is taken, so the wheels neither rise nor
        // sink.
        var roll = model.Crumpler.Targets(hub)[side * Poses].Offset.X;
        var carrier = Follower(root, shapes[side][0], hub, hub + Vector3.UnitX * roll);

        var planes = model.Crumpler.Planes[side];
        // The wheel retreats while the plate advances, so the gap is divided by the difference of
        // their moves in the first pose. With planes at 2.2 and 1.6, a wheel edge at 1.9 and a
        // roll of 0.1, room is 0.3 / 0.5 = 0.6 of that pose. The 0.01 prevents division by zero
        // when the wheel keeps pace with the plate.
        var room = (planes[0] - MathF.Abs(axle.X) - wheel.Radius) / MathF.Max(0.01f, planes[0] - planes[1] - MathF.Abs(roll));
        var latest = Math.Clamp((int)(room * 100 / Poses), 1, LastOnWheels);
        foreach (var way in (int[])[-1, 1])
        {
            var part = Thrown(way > 0 ? Flight.Away : Flight.Sideways(side * 2 - 1));
            // Taking Stray off makes the window end at latest: 34 gives 26 to 34, and 1 gives 0 to
            // 1.
            Schedule(part, model.Crumpler.IsOnStilts ? PressSideEnum.ANY : Sides[side], latest - Stray);
            part.randomDetachClips = [tireExplosion, tireExplosion2, tireExplosion3, tireExplosion4];
            part.missionEvents = [new(MissionEnumType.wheel)];
            // Only the wheel at negative z takes the lips along, and their piece must already be
            // in parts.
            part.relatedDetachParts = way < 0 && axle.Lips is { } lips ? [parts[lips]] : [];
            // The track is measured to the wheel's outer face, so its middle lies half a width
            // further in. The wheel at positive z is turned by 180 degrees to face outwards.
            carrier.Add(model.Wheels[wheel].ToNode().With(part))
                .At(0, 0, way * (axle.HalfTrack - wheel.Width / 2))
                .Turned(0, 90 + way * 90, axle.X * 40)
                .OnLayer(LayerHelper.VehiclePartLayerParams.layer);
        }
    }

    /// <summary>It swells with the last pose, or all at once if the press lets go after the door has gone.</summary>
    private void AddAirbag()
    {
        if (model.Car.AirbagDoor is not { } door)
        {
            return;
        }

        var doorway = parts[door].Node.LocalPosition;
        var swell = new BlendShapeTransform
        {
            locPosStart = doorway with { Z = doorway.Z + 0.4f },
            locPosEnd = new(doorway.X * 0.3f, doorway.Y - 0.12f, doorway.Z + 0.04f),
            useScale = true,
            scaleStart = new(0.05f),
            scaleEnd = Vector3.One,
            useAutoTransAnim = true,
            releaseIfDetached = [parts[door]],
        };
        root.Add(Airbag.ToNode().With(swell).At(swell.locPosStart).Scaled(swell.scaleStart.X));
        shapes[Right][^1].relatedTransforms.Add(swell);
    }

    private void AddSparks(int side)
    {
        var carrier = root;
        // Each pose gets a follower inside the previous one, and each adds only its own step. With
        // the first pose done and the second half done, the steps add up to the plate's place
        // midway between its second and third positions.
        for (var pose = 0; pose < Poses; pose++)
        {
            carrier = Follower(
                carrier, shapes[side][pose], Vector3.Zero, model.PlateAt(side, pose + 1) - model.PlateAt(side, pose));
        }

        var bite = model.PlateAt(side, 0) with { Z = model.Car.Body.Min.Z };
        var sparks = side == Top ? Sparks.UnderTopPlate() : Sparks.Beside(side * 2 - 1, model.Car.Spill ?? Debris.Flakes);
        carrier.Add(sparks.At(bite));
    }

    private static Node Follower(Node parent, BlendShapeParameters shape, Vector3 from, Vector3 to)
    {
        var follow = new BlendShapeTransform { locPosStart = from, locPosEnd = to };
        shape.relatedTransforms.Add(follow);
        return parent.Add(new Node("Follower") { follow }.At(from));
    }

    /// <summary>One half of the wreck's solid box. It is turned because a side arm shortens a proxy along its z.</summary>
    private BlendShapeCollider Proxy(int side)
    {
        const float Clearance = 0.04f;
        // Before the turn, x is the body's depth, y its height and z the way from the middle to
        // the plate. The box starts at the node's origin in y and z, so scaling draws it towards
        // floor and middle. Depth grows instead: 1.8 ends as 1.95, and 2 is the cap.
        var size = new Vector3(model.Car.Body.Max.Z * 2, model.Crumpler.Planes[Top][0], model.Crumpler.Planes[side][0]);
        var crushed = new Vector3(MathF.Min(size.X + 0.15f, 2), Bale.Height - Clearance, Bale.HalfLength - Clearance);
        var proxy = new BlendShapeCollider { scaleEnd = crushed / size };
        root.Add(new Node("Proxy") { proxy, new BoxCollider { Center = size with { X = 0 } / 2, Size = size } })
            .Turned(0, side == Left ? -90 : 90, 0)
            .OnLayer(LayerHelper.VehicleLayerParams.layer);
        return proxy;
    }

    private sealed record Loose(VehiclePart Part, MorphRenderer Renderer, Bounds Bounds);
}
