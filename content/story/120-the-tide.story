@chapter chat=sara day=1 time_start=22:25:00

sara: Juno schreit, das höre ich bis hier. Was habt ihr gefunden? | I can hear Juno screaming from here. What did you find?
me: Die Linse war schon vor dem Chor weg. Wann hast du sie zuletzt gesehen? | The lens was gone before choir. When did you last see it?
@avatarchange sara avatar=sara_sleuth
sara: Um zwölf, beim Putzen. Und 40 Kilo kriegt man nur über den Damm, bei Ebbe. | At noon, when I polished it. And 40 kilos only get out over the causeway, at low tide.
@tutorial first_call
sara: Ruf mal die Gezeitenansage an! Telefon-App auf dem Startbildschirm, Nummer 8433. Und dann erzähl! | Ring the tide line! Phone app on your home screen, number 8433. Then tell me!
@anruf call_tides kind=ausgehend nummer=8433 avatar_anruf=avatar_tides
/ name_anruf: Gezeitenansage | Tide line
me: Heute war der Damm von 12 bis 15 Uhr frei. Morgen von 13 bis 16 Uhr. | Today the causeway was clear from noon to 3. Tomorrow it's 1 to 4.
sara: Dann haben wir die Tatzeit. Und morgen um vier muss die Linse zurück sein. | So that's when it happened. And the lens has to be back by four tomorrow.
sara: Noch was: Opas Logbuch hat ein Geheimfach. Tipp drauf, ich trau mich nicht. | One more thing: Grandpa's logbook has a locked part. You tap it, I don't dare.
@image logbook lock=locked filename_preview=logbook_shut filename_clicked=logbook filename_preview_gallery=logbook load_next_node=0
sara: „Sie hat gewinkt“?! Opa! Wer ist denn um vier Uhr wach? :shock: | “She waved”?! Grandpa! Who's even awake at four? :shock:
@textstatus: Neue Spur: Die Linse verschwand zwischen 12 und 15 Uhr über den Damm. | New lead: the lens left over the causeway between noon and 3 pm.
@delay wait=3
@popup picture=causeway: Neue Spur: der Damm | New lead: the causeway
