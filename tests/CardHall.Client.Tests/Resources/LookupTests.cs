/*
 * Looks up resources by name in the running client and loads picture files from disk into an
 * image. The first test compares hits with the built-in assets and expects null and logged errors
 * for misses; it clears that log before it goes on to the sounds. The second runs the loading
 * routine on a scene object and waits for it to end.
 */
using CardHall.Client.Resources;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Tests.Resources;

public sealed class LookupTests : ClientTest
{
    [ClientFact]
    public void Resources_are_found_by_their_exact_names_and_a_miss_is_logged()
    {
        Driver.ReachSignIn();
        var resources = ResourcesManager.Instance;

        Assert.Same(Assets.BuiltIn.Require<Texture>("art/avatars/avatar-3"), resources.GetTextureResourceByName("PlayerIcon_3"));
        Assert.Equal(16, resources.GetSpriteArrayResourceByName("PropSprite_2")!.Length);
        Assert.NotSame(resources.GetMaterialResourceByName("Gray.mat"), resources.GetCopyMaterialResourceByName("Gray.mat"));
        Assert.Equal("PropAudio_1", AudioManager.Instance.NewSourceFromLocal("PropAudio_1").Clip!.Name);

        // This differs from PlayerIcon_3 in its capitals alone, so names are matched by case.
        Assert.Null(resources.GetSpriteResourceByName("playericon_3"));
        Assert.Null(resources.GetIniTemplateResourceByName("Absent"));
        Assert.Null(resources.GetXMLDocumentByPath("absent"));
        // Three misses log four errors, because the template lookup reports both the failed fetch
        // and the failed instantiation.
        Assert.Equal(
            ["Sprite贴图资源::playericon_3获取失败", "预制资源::Absent获取失败", "预制资源::Absent为空,实例化失败", "加载XML文件出错: absent"],
            Driver.Log.Errors);
        Driver.Log.Clear();

        // The sound table of the first scene is still there.
        AudioPlayerManager._init.PlayClip("unknown");
        AudioPlayerManager._init.PlayClip(AudioUniversalNameString.btn_ok);
        Assert.Equal(["btn_ok"], Driver.Machine.Sounds);
    }

    [ClientFact]
    public void A_picture_of_this_machine_is_shown_and_a_missing_one_changes_nothing()
    {
        var holder = new SceneObject("Holder");
        var (files, image) = (holder.Add<ExternalResourceController>(), holder.Add<RawImage>());
        foreach (var name in new[] { "avatar-0.png", "absent.png" })
        {
            var path = Path.Join(Driver.World.Host.ContentPath, "art/avatars", name);
            var loading = files.StartRoutine(files.GetTexture(path, image));
            Driver.WaitUntil(() => !loading.IsRunning);
            // Both passes share one image, so in the second pass this fails if the missing file
            // clears the first picture.
            Assert.NotNull(image.Texture);
        }
    }
}
