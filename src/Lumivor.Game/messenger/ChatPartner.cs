namespace Lumivor.Game.Messenger;

/// <summary>How a character or group appears on any screen: under whose name, and with which portrait.</summary>
public static class ChatPartner
{
    /// <summary>The id of the chat that the chat screen shows; 0 on the chat list.</summary>
    public static int OpenChatId => GlobalVariables.Get<int>(GlobalVariables.CurrentChatTypeId);

    public static void OpenChat(int chatTypeId)
    {
        GlobalVariables.Set(GlobalVariables.CurrentChatTypeId, chatTypeId);
        SceneManaging.current.OnClickLoadScene(SceneNames.Chat);
    }

    public static void OpenProfile(int chatTypeId)
    {
        GlobalVariables.Set(GlobalVariables.ProfileChatTypeId, chatTypeId);
        SceneManaging.current.OnClickLoadScene(SceneNames.Profile);
    }

    /// <summary>The partner whose name and face this one wears: its mirror, or else itself.</summary>
    public static Chat_types Shown(this Chat_types chat) =>
        (chat.mirror_chattype_id == 0 ? null : chatTypesRepository.FindById(chat.mirror_chattype_id)) ?? chat;

    /// <summary>The translated name of <see cref="Shown"/>.</summary>
    public static string ShownName(this Chat_types chat) => Translate.OrAsIs(chat.Shown().name);

    /// <summary>Shows the portrait of <see cref="Shown"/>, after downloading it if need be.</summary>
    public static Picture ShowAvatar(this Picture picture, Chat_types chat) =>
        picture.ShowAvatar(ChatTypesController.GetAvatarFilename(chat.Shown()));

    /// <summary>Shows an avatar file. The picture stays as it is when the file cannot be had.</summary>
    /// <param name="day">The day whose folder holds the file; null for the current one.</param>
    public static Picture ShowAvatar(this Picture picture, string file, string? language = null, int? day = 1)
    {
        var loader = picture.Get<AvatarLoader>() ?? picture.Attach(new AvatarLoader(picture));
        loader.Load(MediaRef.Avatar(file, day, language));
        return picture;
    }

    /// <summary>The partners in a list of ids joined by commas, each once. An id that names nobody is skipped.</summary>
    public static List<Chat_types> Listed(string ids) =>
        [
            .. ids.Split(',')
                .Select(piece => int.TryParse(piece, out var id) ? chatTypesRepository.FindById(id) : null)
                .OfType<Chat_types>()
                .DistinctBy(chat => chat.id),
        ];

    /// <summary>The player's round portrait in that messenger; a figure while they have none.</summary>
    public static SceneObject PlayerPortrait(float size, string? mode)
    {
        var image = new Picture("Image", size: size) { Fit = PictureFit.Cover };
        var avatar = variablesRepository.FindByName(ChatMode.AvatarVariableOf(mode))?.value ?? "";
        Log.Info("AVATAR PATHJ " + avatar);
        AppController.PlayerAvatar(avatar, image);
        return Kit.IconDisc("person", size).Set(disc => disc.Clip = true).Holding(image);
    }

    /// <summary>Keeps a slow download from replacing a portrait that was asked for later.</summary>
    sealed class AvatarLoader(Picture picture) : Component
    {
        string? wanted;

        public void Load(MediaRef<Texture> avatar)
        {
            wanted = avatar.FileName;
            this.LoadMedia(
                avatar,
                texture =>
                {
                    if (wanted == avatar.FileName)
                        picture.Texture = texture;
                }
            );
        }
    }
}
