/*
 * Checks the helpers that set or add to single position components, in local or world space.
 * Results are read as local positions, so a world change under an offset parent shows the
 * conversion.
 */
using System.Numerics;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.Frame.Utils;

public sealed class TransformExtensionTests
{
    [Theory]
    [InlineData(true, false, 5, 2, 3)] // local x set
    [InlineData(true, true, 6, 2, 3)] // local x added
    [InlineData(false, false, -5, 2, 3)] // world x 5 under a parent at x 10
    [InlineData(false, true, 6, 2, 3)]
    public void One_component_changes_in_the_chosen_space_and_the_others_stay(bool isLocal, bool isAdd, float x, float y, float z)
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var child = new SceneObject("Child");
        // Not keeping the world position, then setting the local one, puts the child at world x 10
        // + 1 = 11. Setting world x to 5 gives local 5 - 10 = -5; adding 5 gives world 16, local
        // 6.
        child.SetParent(parent, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);

        child.Transform.SetPositionX(5, isLocal, isAdd);

        Assert.Equal(new Vector3(x, y, z), child.Transform.LocalPosition);
    }

    [Fact]
    public void Both_components_change_together_and_z_stays()
    {
        var target = new SceneObject("Target");
        target.Transform.LocalPosition = new Vector3(1, 2, 3);

        target.Transform.SetPositionXY(4, 5, isLocal: true, isAdd: true);
        // Without a parent, world and local positions are the same.
        target.Transform.SetPositionY(-1, isLocal: false);

        Assert.Equal(new Vector3(5, -1, 3), target.Transform.LocalPosition);
    }
}
