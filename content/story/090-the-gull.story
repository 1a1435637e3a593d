# Numbered below the first chapter, so that the story never runs into it.
@chapter chat=gull day=1 bonus_chat=1

gull: kkkkkkkkkjjj
@image gull_selfie filename_preview_gallery=gull_selfie
juno: hier juno, vom laptop. GÜNTHER HAT MEIN HANDY. verhandel du, mich hasst er | juno here, on my laptop. GÜNTHER HAS MY PHONE. you negotiate, he hates me
* Was sind deine Forderungen? | What are your demands?
* crazyanswer=1: Kraaa. Kra kra. | Squawk. Squawk squawk.
    gull: :shock:
    juno: was hast du über seine mutter gesagt | what did you say about his mother
gull: pommes pommes Pommern pommes | chips chips chipmunk chips
juno: die autokorrektur kennt mich zu gut | autocorrect knows me too well
* relationship=60: Eine große Portion. Mit Mayo. | One large portion. With mayo.
    gull: :love:
    juno: er hat es fallen lassen!! in die mayo, aber egal | he dropped it!! in the mayo, but still
* Wir verhandeln nicht mit Möwen. | We don't negotiate with gulls.
    gull: :cool:
    juno: er hat 14 portionen bestellt. auf meine rechnung. aber das handy ist wieder da | he ordered 14 portions. on my account. but i've got my phone back
@image gull_love type=sticker add_gallery=0
juno: und er hat eine folge aufgenommen. es ist meine erfolgreichste | and he recorded an episode. it's my most popular one
@bitcoins 10 bics_identifier=gull_ransom
