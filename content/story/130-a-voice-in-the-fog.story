@chapter chat=sara day=1 time_start=22:50:00

sara: Hier oben ist es ganz schön gruselig ohne Licht. Warte, da ist was am Fens | It's pretty creepy up here without the light. Wait, there's something at the windo
@flimmerpicture window_scare
@delay wait=3
@filtereffect 1
sara: GÜNTHER. Es war Günther. Ich bin um zehn Jahre gealtert. | GÜNTHER. It was Günther. I've aged ten years.
@delay wait=2
@anruf call_phantom avatar_anruf=avatar_phantom
/ name_anruf: Unbekannt | Unknown caller
me: Das Phantom hat angerufen! Ich soll nicht weitersuchen. Und mich warm anziehen. | The Phantom just rang! I'm to stop looking. And wrap up warm.
sara: Laut Juno hat es sogar ein Dating-Profil. Du brauchst das Radar. Tipp drauf! | Juno says it even has a dating profile. You need the radar. Tap this!
@installprogress icon=sara
/ headline: LoveRadar
/ content: Eine Einladung von Sara | An invitation from Sara
/ headlineSuccess: Du bist im Radar | You're on the radar
/ contentSuccess: Singles im Umkreis von 20 km: 3 | Singles within 20 km: 3
@tutorial loveradar_messenger
@tutorial loveradar_intro
sara: Bevor du abtauchst: Was sagt dein Bauch? Wer war's? | Before you go under cover: what does your gut say? Who did it?
@delay wait=3
@choicegroupmember fiete,gesa,juno,pahl variable_id=hunch
sara: Notiert. Im Radar sind noch zwei, die mir SEHR bekannt vorkommen. Horch einen aus :wink: | Noted. Two others on the radar look VERY familiar. Go and sound one out :wink:
@delay wait=4
@chapterchoosepopup date next_chapter_id_first=neptune next_chapter_id_second=el-tango
