/*
 * Checks how a permission result is looked up by name, and that the Android permissions wrapper,
 * run here on the desktop host, logs what it is asked and grants nothing.
 */
using Engine.Promises;
using Game.Publishing.Setup;
using Xunit;

namespace Game.Tests.Publishing.Setup;

public class PermissionTests
{
    [Theory]
    [InlineData(VellimAndroidPermissions.CAMERA, true)]
    [InlineData(VellimAndroidPermissions.READ_EXTERNAL_STORAGE, false)]
    [InlineData(VellimAndroidPermissions.WRITE_EXTERNAL_STORAGE, false)]
    [InlineData("android.permission.camera", false)]
    public void A_result_answers_the_first_pair_with_exactly_that_name(string name, bool granted)
    {
        // Names and answers pair up by position. CAMERA stands first with true and third with
        // false, so an answer of true shows the first pair wins; the lower-case name matches no
        // pair and gives false.
        var result = PermissionRequestResult.Create(
            [VellimAndroidPermissions.CAMERA, VellimAndroidPermissions.READ_EXTERNAL_STORAGE, VellimAndroidPermissions.CAMERA], [true, false, false]);

        Assert.Equal(granted, result.IsGranted(name));
    }

    [Fact]
    public void The_wrapper_grants_nothing_and_leaves_a_request_unsettled()
    {
        using var world = new PublishingWorld();
        // Nothing injects the wrapper here, so it gets the default log handler, whose lines the
        // world's Messages show.
        var wrapper = new NuvikAndroidPermissionsWrapper { logger = Engine.Logging.Log.DefaultHandler };

        Assert.False(wrapper.IsPermissionGranted(VellimAndroidPermissions.CAMERA));
        Assert.False(wrapper.ShouldShowRequestPermissionRationale(VellimAndroidPermissions.CAMERA));
        var request = wrapper.RequestPermissions([VellimAndroidPermissions.CAMERA]);

        Assert.Equal(PromiseState.Pending, request.State);
        Assert.Contains("NuvikAndroidPermissionsWrapper: IsPermissionGranted :android.permission.CAMERA", world.Messages);
        Assert.Contains("NuvikAndroidPermissionsWrapper: RequestPermissions: [android.permission.CAMERA]", world.Messages);
    }
}
