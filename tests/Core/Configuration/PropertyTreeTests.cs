/*
 * Exercises the property tree through its JSON form: reads with a default, colliding adds, merges
 * with their notifications, and untyped writes to typed holders. xUnit builds a new instance for
 * each test, so the engine and its log start afresh, and Dispose tears them down. Comparing the
 * JSON text checks values, nesting and member order in one go.
 */
namespace Vessant.Tests;

public sealed class PropertyTreeTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_default_leaves_its_path_in_the_tree()
    {
        var tree = new PropertyTree();
        tree.GetProperty("a/b", "x")!.Value = "y";

        Assert.True(tree.ContainsPropertyKey("a/b"));
        Assert.Equal("""{"a":{"b":"y"}}""", Json.GetJsonFromPropertyTree(tree));
        Assert.Null(tree.GetPropertyTree("c/d"));
        Assert.Equal(1, engine.Log.Count("Requested path c/d cannot be resolved"));
    }

    [Fact]
    public void A_collision_is_logged_or_raised_as_the_switch_says()
    {
        var tree = Json.GetPropertyTreeFromJson("""{"a":{}}""");
        engine.Log.ExpectError("Exception has not been thrown! ");
        Assert.Null(tree.AddProperty("a", "x"));

        // The add that returned null above raises after this call, so the logged half has to run
        // first.
        Exceptions.Initialize(null);
        Assert.Throws<ArgumentException>(() => tree.AddProperty("a", "x"));
    }

    [Fact]
    public void A_merge_notifies_once_every_value_is_in_place()
    {
        var tree = Json.GetPropertyTreeFromJson("""{"x":1,"y":1,"p":1,"child":{},"gone":{},"kept":{}}""");
        List<string> events = [];
        tree.ObjectChanged += () => events.Add("tree");
        tree.GetPropertyTree("child")!.ObjectChanged += () => events.Add("child");
        // Reading y inside the handler of x shows the order: "y 3" can only be recorded if the
        // merge has stored y before it notifies x.
        tree.GetProperty("x")!.ValueChangedFrom += (now, before) => events.Add($"x {before}>{now}, y {tree.GetProperty("y")}");

        // An object replaces the value p and a null replaces the object gone, but the value 0 does
        // not replace the object kept.
        tree.Merge(Json.GetPropertyTreeFromJson("""{"x":2,"y":3,"p":{},"child":{},"gone":null,"kept":0}"""));

        Assert.Equal(["child", "x 1>2, y 3", "tree"], events);
        Assert.Equal("""{"x":2,"y":3,"gone":null,"child":{},"kept":{},"p":{}}""", Json.GetJsonFromPropertyTree(tree));
    }

    [Fact]
    public void An_untyped_write_converts_to_the_holders_type()
    {
        var text = new SmartProperty<string>("1");
        var flag = new SmartProperty<bool>();
        List<object?> changes = [];
        ISmartProperty untypedText = text, untypedFlag = flag;
        untypedText.ValueChanged += holder => changes.Add(holder.Value);

        untypedText.Value = 2.5;
        untypedFlag.Value = "True";
        untypedText.Value = null;

        Assert.Equal(["2.5", null], changes);
        Assert.True(flag.Value);
    }
}
