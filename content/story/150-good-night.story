@chapter chat=sara day=1 time_start=23:30:00

sara: Und? Hast du es gefunden? | Well? Did you find it?
* @linkchattype phantom type=2
sara: Das ist Opas alte Handynummer! Sein Telefon hat er irgendwem vermacht. | That's Grandpa's old number! He left his phone to somebody.
sara: Und das Laken ist ein Geschirrtuch. Ich ruf dich kurz an, ja? | And that sheet is a tea towel. Quick call, okay?
@delay wait=3
@anruf call_good_night filetype=video avatar_anruf=avatar_sara_sleuth chat_type=sara filename_preview_gallery=good_night_still
/ name_anruf: Sara
* relationship=10: Schlaf gut, Sara. Du bist nicht allein. | Sleep well, Sara. You're not on your own.
* @audioplayer voice_foghorn side=right
    sara: War das ein Nebelhorn? Das schönste Schlaflied aller Zeiten :laugh: | Was that a foghorn? Best lullaby ever :laugh:
sara: Bis morgen, %username% :sleepy: | See you tomorrow, %username% :sleepy:
@delay wait=2 online_status=0
@popup: Tag 1 ist geschafft. Alle Fotos und Anrufe findest du in der Galerie. Ein zweiter Blick lohnt sich. | That was day 1. All photos and calls are in the gallery. They're worth a second look.
@bgsound soundstop=1 fadeout=1
@tutorial shop_wallpaper
@endscreen 1
