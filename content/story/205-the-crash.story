@chapter chat=juno day=2 time_start=10:10:00

juno: drohne liegt im hafen. ein foto hat überlebt, in tausend teilen. installier mal das hier | drone's in the harbour. one photo survived, in a thousand pieces. install this
@installprogress icon=repairtool
/ headline: Kubrant
/ content: Repariert kaputte Dateien | Repairs broken files
/ headlineSuccess: 1 beschädigtes Foto gefunden | Found 1 damaged photo
/ contentSuccess: Räume die kaputten Blöcke ab, um es zu retten. | Clear the broken blocks to rescue it.
@tutorial minigame
juno: kubrant ist jetzt auf deinem startbildschirm. drei sterne reichen. ich glaub an dich | kubrant is on your home screen. three stars will do. i believe in you
@minigame drone_photo goal=3 gallery_id=rooftops cost_skip=15
# After the repair dialog has finished its bar.
juno wait=4: DU HAST ES!! heute früh, 9:41 | YOU GOT IT!! this morning, 9:41
@image rooftops filename_preview_gallery=rooftops load_next_node=0
juno: hm. nur dächer. und der täter wärmt sich den hintern | hm. just roofs. and my attacker warming his bum
@bitcoins 20 bics_identifier=drone_photo
juno: dein anteil an den werbeeinnahmen. übrigens blinkt dein radar | your cut of the ad money. btw your radar's blinking
