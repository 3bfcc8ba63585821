/*
 * Checks that Resources builds a registered template on first need and then hands out the same
 * object, and that shared state belongs to one instance.
 */
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Services;

namespace Tarkel.Engine.Tests.Services;

public class ResourcesTests
{
    /// <summary>
    /// Starts at 0, so a 0 read from the second instance shows that the 5 did not reach it.
    /// </summary>
    private sealed class Counter
    {
        public int Value { get; set; }
    }

    [Fact]
    public void A_template_is_built_once_and_an_unknown_name_is_refused_by_name()
    {
        var resources = new Resources();
        resources.Register("popup", () => new SceneObject("popup"));
        Assert.Same(resources.Load("popup"), resources.Load("popup"));
        Assert.Equal(1, resources.BuildCount);
        var error = Assert.Throws<KeyNotFoundException>(() => resources.Load("missing"));
        Assert.Contains("'missing'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Shared_state_is_one_object_per_resources_and_separate_between_them()
    {
        var one = new Resources();
        var two = new Resources();
        one.Shared<Counter>().Value = 5;
        Assert.Equal(5, one.Shared<Counter>().Value);
        Assert.Equal(0, two.Shared<Counter>().Value);
    }
}
