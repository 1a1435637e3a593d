@chapter chat=sara day=1 time_start=22:05:00

sara: Ich bin mit dem Kajak rüber zum Turm. So sieht es hier oben aus. | I've kayaked over to the tower. This is what it looks like up here.
@bgsound music_night fadein=1
@image lamp_room filename_preview_gallery=lamp_room
@gallery lamp_room
@tutorial user_messenger_sara_gallery
@audioplayer voice_blanket
* Warum klingst du wie ein Navi? | Why do you sound like a satnav?
    sara: Unser Funkmast ist von 1994. Hier klingen alle so. Sogar Babys. | Our phone mast is from 1994. Everyone sounds like that here. Even babies.
* relationship=5: Die Decke deines Opas auch? Das tut mir leid. | Your grandpa's blanket too? I'm so sorry.
    sara: Danke. Und entschuldige die Roboterstimme, unser Funkmast ist von 1994. | Thanks. And sorry about the robot voice, our phone mast is from 1994.
sara: Dass Opas Decke fehlt, weiß noch keiner. Hab's eben erst gemerkt. | Nobody knows Grandpa's blanket is missing. I only just noticed.
sara: Moment. Im Logbuch klebt eine Speicherkarte. Mit deinem Namen drauf! | Hang on. There's a memory card taped in the logbook. With your name on it!
@delay wait=4
@video hinnerk custom_sound=greeting showinchat=1 hide_controls=1
@media hinnerk type=video filename_preview=hinnerk_still
sara: „Hör genau hin und sei sanft.“ Ich hab was im Auge. In beiden. | “Listen closely and be gentle.” I've got something in my eye. Both eyes.
@image gull_love type=sticker add_gallery=0
sara: Juno filmt jeden Abend den Turm. Tipp auf die Karte und frag nach! | Juno films the tower every evening. Tap the card and ask!
@chapteractivate the-footage
