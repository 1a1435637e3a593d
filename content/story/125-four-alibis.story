@chapter chat=crew day=1 time_start=22:35:00

sara: Gruppenanruf. Jetzt. Wo wart ihr zwischen 12 und 15 Uhr? | Group call. Now. Where were you between noon and 3?
@delay wait=3
@anruf call_alibis groupcall=1 chat_type=crew avatar_anruf=avatar_crew
/ name_anruf: Team Berta
sara: Fürs Logbuch: Fiete auf der Fähre, Pahl im Büro, Juno im Studio, Gesa am kalten Ofen. | For the log: Fiete on the ferry, Pahl at his desk, Juno recording, Gesa by her cold oven.
juno: die fähre kam heute nie an. und das rathaus war zu. sag ja nur | the ferry never turned up today. and the town hall was shut. just saying
pahl: Ich wechsle das Thema. Anbei das Plakat zur Eiersuche. | I am changing the subject. Please find attached the egg hunt poster.
= wrong_photo
@image tango_lesson from=pahl filename_preview_gallery=tango_lesson
@removenode wrong_photo replacenode=1 wait=3
@mediaremove tango_lesson
pahl: Das war a) ein Versehen und b) nicht ich. Wer mitsuchen will, trage sich ein. | That was a) an error and b) not me. Those wishing to take part will sign up.
@delay wait=3
@eastereggcompetition start
@image egg_hunt from=pahl filename_preview_gallery=egg_hunt
pahl: Wie viele goldene Möweneier zählen Sie? | How many golden gull's eggs do you count?
* variables="usereggs = 3": Drei. | Three.
    pahl: Es sind fünf. Die Prämie steht Ihnen leider trotzdem zu. | There are five. Regrettably, you are entitled to the prize anyway.
* variables="usereggs = 4": Vier. | Four.
    pahl: Fünf. Eines hat die Möwe. Ich runde auf. | Five. The gull has one. I shall round up.
* variables="usereggs = 5" relationship=20 beziehungsstatus_chattypeid=pahl: Fünf. Eins hat die Möwe. | Five. The gull has one.
    pahl: Korrekt. Ich bin beinahe bewegt. | Correct. I am very nearly moved.
@eastereggcompetition result_send
@bitcoins 30 bics_identifier=egg_hunt
@tutorial shop
@delay wait=5

@opinionpoll poll_festival from=gesa behavior=0 countdown=30 value1=2 value2=1 value3=1
/ question: Kinder, was singen wir morgen? | Now, dears, what shall we sing tomorrow?
/ answer1: Berta, lass dein Licht an | Berta, Leave the Light On
/ answer2: Der Hering meines Herzens | The Herring of My Heart
/ answer3: Bitte gar nichts | Nothing, please
@opinionpoll poll_gull from=fiete behavior=3 countdown=30 value1=1 value2=3
/ question: DARF GÜNTHER ZUM FEST GRUSS FIETE | IS GÜNTHER THE GULL INVITED REGARDS FIETE
/ answer1: JA | YES
/ answer2: ER KOMMT SOWIESO | HE WILL COME ANYWAY
@textstatus status_icon=icon-warning-red: Nebel am Funkmast: Verbindung instabil | Fog on the phone mast: connection unstable
sara: Gleich fliegen alle raus. Schnell, %username%: Wer hält heute Nacht Wache? | Everyone's about to drop out. Quick, %username%: who keeps watch tonight?
@delay wait=3
@choicegroupmember fiete,juno,pahl,gesa variable_id=watch layout=isolation remove_chat_type_list=pahl;juno;gesa interval=5
? watch eq 2
    fiete: AYE GRUSS FIETE | AYE REGARDS FIETE
? watch eq 3
    gesa: Gern, mein Spatz. Ich bin ja sowieso früh auf. | Gladly, my duck. I'm up early anyway.
? watch eq 4
    juno: observation!! ich hol chips | stakeout!! getting crisps
? else
    pahl: Ich werde die Nacht protokollieren. | I shall take minutes of the night.
@textstatus status_icon=icon-offline: Team Berta ist offline | Team Berta is offline
