/*
 * Copies the payload of media, call, sound, poll and install nodes into the node's properties,
 * choosing the keys by node.type. A type without a case leaves the node as it was. Several cases
 * share properties such as filename, fileType and addGallery, so their meaning depends on the
 * type. An argument to Int, Short or Text on a payload value is the fallback for a missing one.
 */
namespace Lumivor.Game.Story;

sealed partial class NodeDecoder
{
    void ReadMedia()
    {
        switch (node.type)
        {
            case "image":
                ReadSender();
                node.filename = Text("filename");
                node.fileType = Text("type");
                node.filename_preview = Text("filename_preview");
                node.filename_clicked = Text("filename_clicked");
                node.filename_clicked_preview = Text("filename_clicked_preview");
                node.type_clicked = Text("type_clicked");
                node.side = Text("side");
                node.preview = Text("preview");
                node.load_next_node = payload["load_next_node"].Int();
                node.hide_controls = payload["hide_controls"].Int(0);
                // Falls back to 1, so an image counts for the gallery unless the payload says
                // otherwise; hide_controls falls back to 0.
                node.addGallery = payload["add_gallery"].Int(1);
                node.filename_preview_gallery = payload["filename_preview_gallery"].Text("");
                node.custom_sound = payload["custom_sound"].Text("");
                // The key is "lock" but the property is status_type; without the key it is
                // "normal".
                node.status_type = payload["lock"].Text("normal");
                break;
            case "audioplayer":
                ReadSender();
                node.filename = Text("filename");
                // Fixed here, not read from the payload as it is for an image.
                node.fileType = "audio";
                node.side = Text("side");
                node.addGallery = payload["add_gallery"].Int(1);
                break;
            case "video":
                node.filename = Text("filename");
                node.custom_sound = payload["custom_sound"].Text("");
                node.showinchat = payload["showinchat"].Int(0);
                node.hide_controls = payload["hide_controls"].Int(0);
                break;
            case "media":
                node.filename = Text("filename");
                node.fileType = Text("type");
                node.filename_preview = Text("filename_preview");
                // Set without looking at the payload, so a media node cannot opt out with
                // add_gallery as an image or a call can.
                node.addGallery = 1;
                break;
            case "mediaremove":
                node.filename = Text("filename");
                break;
            case "flimmerpicture":
                node.filename = Text("filename");
                // The type may be left out here and then counts as "picture".
                node.fileType = payload["type"].Text("picture");
                break;
            case "filtereffect":
                node.effect_duration = Short("effect_duration");
                break;
            case "anruf":
                node.filename = Text("filename");
                node.fileType = Text("filetype");
                node.name_anruf = Text("name_anruf");
                node.avatar_anruf = Text("avatar_anruf");
                node.kind = Text("kind");
                node.number = Text("nummer");
                // Fixed at 1 for a call, whereas image and video nodes read it from the payload.
                node.hide_controls = 1;
                node.addGallery = payload["add_gallery"].Int(1);
                node.groupcall = payload["groupcall"].Int(0);
                node.filename_preview_gallery = payload["filename_preview_gallery"].Text("");
                // A chat_type that is 0 or left out gives null without calling Chat; a value of 7
                // gives Chat(7).
                node.chat_type = payload["chat_type"].Int(0) is not 0 and var caller ? Chat(caller) : null;
                break;
            case "bgsound":
                node.filename = Text("filename");
                node.noloop = payload["noloop"].Int();
                node.fadein = payload["fadein"].Int();
                node.fadeout = payload["fadeout"].Int();
                node.soundstop = payload["soundstop"].Int();
                break;
            case "opinionpoll":
                WaitForTap();
                node.variable_id = Short("variable_id");
                // The four answers and the countdown go through Present and end as 0 by default,
                // while delayAfterClick and behavior are read from the payload directly.
                node.answerValue1 = Present("value1").Short(0);
                node.answerValue2 = Present("value2").Short(0);
                node.answerValue3 = Present("value3").Short(0);
                node.answerValue4 = Present("value4").Short(0);
                node.countdown = Present("countdown").Short(0);
                node.delayAfterClick = payload["delayAfterClick"].Short(0);
                node.behavior = payload["behavior"].Short(0);
                break;
            case "installprogress":
                WaitForTap();
                node.text = Text("content");
                node.textSuccess = Text("contentSuccess");
                node.headline = Text("headline");
                node.headlineSuccess = Text("headlineSuccess");
                // The icon goes into filename, the property that holds the media file for other
                // types.
                node.filename = Text("icon");
                // The key is noProgress; left out, it gives 0.
                node.hideProgressbar = payload["noProgress"].Short(0);
                break;
        }
    }
}
