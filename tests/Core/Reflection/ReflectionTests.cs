/*
 * Resolves type names, former ones included, and queries types by inheritance and default value
 * through ReflectionUtility. Name lookups compare against typeof results, with null standing for a
 * name that cannot be resolved. Discovery tests rely on types this assembly or the framework
 * really contains, so adding an implementation of IHostService changes their results. The nested
 * Gear and Hidden types differ in visibility, on which the default value test depends.
 */
using Vessant.FilteredLoggerConfigurator;
using Vessant.Utility;

namespace Vessant.Tests;

public sealed class ReflectionTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Vessant.Data.Container is a former name of PropertyTree. It has to be replaced inside array
    /// names and generic arguments as well, even where the outer type, such as Lazy, belongs to the
    /// system library.
    /// </summary>
    [Theory]
    [InlineData("Vessant.Data.Container", typeof(PropertyTree))]
    [InlineData("Vessant.Data.Container, Core", typeof(PropertyTree))]
    [InlineData("Vessant.Data.Container[], Core", typeof(PropertyTree[]))]
    [InlineData("Vessant.PropertyTree, Core, Version=9.0.0.0, Culture=neutral, PublicKeyToken=null", typeof(PropertyTree))]
    [InlineData("Vessant.Data.ISmartProperty`1", typeof(ISmartProperty<>))]
    [InlineData("Vessant.SmartProperty`1[[Vessant.Data.Container, Core]], Core", typeof(SmartProperty<PropertyTree>))]
    [InlineData("System.Lazy`1[[Vessant.Data.Container, Core]], System.Private.CoreLib", typeof(Lazy<PropertyTree>))]
    [InlineData("FilteredLoggerConfigurator.LoggerConfigurator", typeof(LoggerConfiguratorService))]
    [InlineData("Unknown`1[[Vessant.PropertyTree, Core]], Core", null)]
    [InlineData("Vessant.PropertyTree, Unknown", null)]
    [InlineData("", null)]
    public void Names_resolve_former_ones_included(string name, Type? type) =>
        Assert.Equal(type, ReflectionUtility.GetTypeIncludingFormerNames(name));

    [Fact]
    public void A_generic_name_needs_its_module()
    {
        // The same name followed by ", Core" gives null with no error expected; only the missing
        // assembly part is reported.
        engine.Log.ExpectError("Generic types names are required to have assembly name specified");
        Assert.Null(ReflectionUtility.GetTypeIncludingFormerNames("Unknown`1[[Vessant.PropertyTree, Core]]"));
    }

    [Fact]
    public void Libraries_stay_out_of_discovery()
    {
        // Both types implement IDisposable, so MemoryStream can only be missing from the result
        // because of the library it comes from.
        ReflectionUtility.UseTypes(typeof(MemoryStream), typeof(ReflectionTests));
        var found = ReflectionUtility.GetInheritingTypes(typeof(IDisposable)).ToList();

        Assert.Contains(typeof(ReflectionTests), found);
        Assert.DoesNotContain(typeof(MemoryStream), found);
    }

    [Fact]
    public void Inheriting_types_are_concrete_unless_asked_otherwise()
    {
        Assert.Equal([typeof(HostService)], ReflectionUtility.GetInheritingTypes(typeof(IHostService)));
        // With both flags set, one more type joins HostService.
        Assert.Equal(2, ReflectionUtility.GetInheritingTypes(typeof(IHostService), true, true).Count());
        // SmartProperty<> is the open definition. Type.IsAssignableFrom would not match it with a
        // type derived from a closed form.
        Assert.True(ReflectionUtility.InheritsOrImplements(typeof(Serialization.JsonProperty), typeof(SmartProperty<>)));
    }

    [Fact]
    public void Only_a_visible_value_type_has_a_default()
    {
        Assert.Equal(0, ReflectionUtility.GetDefaultValue(typeof(int)));
        Assert.Equal(default(Gear), ReflectionUtility.GetDefaultValue(typeof(Gear)));
        Assert.Null(ReflectionUtility.GetDefaultValue(typeof(string)));
        var error = Assert.Throws<ArgumentException>(() => ReflectionUtility.GetDefaultValue(typeof(Hidden)));
        Assert.Contains("is not a publicly-visible type", error.Message);
    }

    /// <summary>
    /// Has to stay public, as does the class around it, to count as visible from outside.
    /// </summary>
    public enum Gear
    {
        First,
    }

    /// <summary>
    /// Has to stay private: it is a value type like Gear, so visibility is what makes the call
    /// throw.
    /// </summary>
    private struct Hidden;
}
