@chapter chat=sara day=1 start=1 time_start="25.09.2026 21:40:00"

sara: Hallo? Ist da %username%? Hier ist Sara. Die mit dem Leuchtturm. | Hello? Is that %username%? It's Sara. The one with the lighthouse.
* relationship=10: Ich bin da. Was ist passiert? | I'm here. What happened?
    sara: Du bist echt! Oh, ein Glück :smile: | You're real! Oh, thank goodness :smile:
* Woher hatte dein Opa meine Adresse? | How did your grandpa get my address?
    sara: Aus dem Rätselforum. Du warst immer Platz 1, er Platz 2. | From the puzzle forum. You always came first, he came second.
* crazyanswer=1 charactertrait_id=2 charactertrait_value=-15: Schon mal aus- und wieder eingeschaltet? | Have you tried turning it off and on again?
    sara: Aus klappt schon super. | The off part is going great.

sara: Unser Turm heißt Alte Berta. Und jemand hat ihre Linse geklaut. | Our tower's called Old Berta. And someone has stolen her lens.
= weight
sara: 4 Kilo Kristallglas. Einfach weg. | 4 kilos of crystal glass. Just gone.
@textchange weight wait=1: 40 Kilo Kristallglas. Einfach weg. | 40 kilos of crystal glass. Just gone.
sara: Vierzig. Meine Finger zittern. | Forty. My fingers are shaking.
= note
sara: Da lag ein Zettel: „Nur geliehen. Das Phantom“ | There was a note: “Only borrowed. The Phantom”
* charactertrait_id=3 charactertrait_value=-15: Ein höflicher Dieb. Immerhin. | A polite thief. That's something.
    sara quote=note: In Schönschrift! Ich könnte schreien :angry: | In lovely handwriting! I could scream :angry:
* charactertrait_id=2 charactertrait_value=15: Was sagt die Polizei? | What do the police say?
    sara quote=note: „Geliehen ist nicht geklaut.“ Er kommt Montag. | “Borrowed isn't stolen.” He's coming on Monday.

sara: Morgen um 21 Uhr wird Berta hundert, und das Seeamt kommt. Bleibt sie dunkel, wird sie stillgelegt. | Berta turns 100 at nine tomorrow night, and the inspector's coming. If she's dark, they'll shut her down.
sara typing=2 delay_writecancel=1: Ich habe Angst. | I'm scared.
sara: Opa ist im März gestorben. Ich hab ihm versprochen, dass sie anbleibt. | Grandpa died in March. I promised him I'd keep her burning.
* relationship=10 variables="promise = light": Morgen Abend brennt da Licht. Versprochen. | There'll be a light tomorrow night. I promise.
    sara: Das merke ich mir :heart: | I'll hold you to that :heart:
* relationship=5 variables="promise = truth": Ich verspreche nur eins: Wir finden die Wahrheit. | I'll promise one thing only: we'll find the truth.
    sara: Das hätte Opa gefallen. | Grandpa would have liked that.

sara: Ich schlage eine neue Seite im Logbuch auf. Wie nennen wir den Fall? | I'm starting a new page in the logbook. What do we call the case?
@input case_name
sara: „%case_name%“. Steht drin. Mit Tinte. | “%case_name%”. It's in. In ink.
sara: Das Schloss ist heil, und außer mir haben nur vier Leute einen Schlüssel. | The lock wasn't forced, and only four people besides me have a key.
sara: Alle im Festkomitee. Ich hole dich in die Gruppe. Sei unauffällig :eyes: | All on the festival committee. I'll add you to the group. Act natural :eyes:
@toast avatar=avatar_crew click_event=chat: Sara hat dich zur Gruppe hinzugefügt. | Sara added you to the group.
/ title: Team Berta
